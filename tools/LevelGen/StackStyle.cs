namespace Mahjong.LevelGen;

/// <summary>How upper layers are laid on an outline.</summary>
public enum StackStyle
{
    /// <summary>Each layer sits half a tile in, on four tiles below: a classic stepped pyramid.</summary>
    Pyramid,
    /// <summary>Each layer repeats the inner tiles of the one below.</summary>
    Terrace,
    /// <summary>Upper layers repeat the outline's edge tiles: raised walls around a low yard.</summary>
    Walls,
    /// <summary>The whole outline repeated on the second layer, then stepped in.</summary>
    Twin,
}
