namespace Mahjong.LevelGen;

/// <summary>How upper layers are laid on an outline.</summary>
public enum StackStyle
{
    /// <summary>The layer sits half a tile in, on four tiles below: a step of a classic pyramid.</summary>
    Pyramid,
    /// <summary>The layer repeats the inner tiles of the one below.</summary>
    Terrace,
    /// <summary>The layer repeats the edge tiles of the one below: raised walls around a low yard.</summary>
    Walls,
    /// <summary>The layer repeats the whole layer below.</summary>
    Twin,
}
