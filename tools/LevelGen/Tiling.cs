namespace Mahjong.Tools.LevelGen;

/// <summary>How the tiles of the bottom layer are set out.</summary>
public enum Tiling
{
    /// <summary>Rows and columns of tiles side by side.</summary>
    Grid,
    /// <summary>Every other row half a tile to the right, like bricks.</summary>
    Brick,
    /// <summary>Every other column half a tile lower.</summary>
    Stagger,
}
