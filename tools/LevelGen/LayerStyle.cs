namespace Mahjong.Tools.LevelGen;

/// <summary>How a layer is laid on the one below it.</summary>
public enum LayerStyle
{
    /// <summary>Half a tile in both ways, on four tiles below: a step of a classic pyramid.</summary>
    Pyramid,
    /// <summary>The inner tiles of the layer below, straight above them.</summary>
    Terrace,
    /// <summary>The edge tiles of the layer below: raised walls around a low yard.</summary>
    Walls,
    /// <summary>The whole layer below again.</summary>
    Twin,
    /// <summary>Half a tile to the right, each tile bridging two neighbours of a row.</summary>
    Bridge,
    /// <summary>Half a tile down, each tile resting on two tiles of a column.</summary>
    Step,
    /// <summary>Every other tile of the layer below: single blockers that open late.</summary>
    Studs,
    /// <summary>The middle row and column of the layer below: a ridge across the board.</summary>
    Spine,
    /// <summary>A second figure drawn over the layer below.</summary>
    Overlay,
    /// <summary>A few blocks of the layer below, carried up to the top as towers.</summary>
    Towers,
}
