namespace Mahjong.Game.Data;

/// <summary>One tile of a game left unfinished: its place, its dealt face number and whether a pair took it off.</summary>
public sealed class ResumeTile
{
    public int layer;
    public int row;
    public int column;
    public int face;

    /// <summary>0 while the tile is on the board; n when the n-th pair of the undo history took it off.</summary>
    public int removed;
}
