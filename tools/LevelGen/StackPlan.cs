namespace Mahjong.Tools.LevelGen;

/// <summary>
/// Everything about a board but its size: the figure, how its bottom layer is tiled, how each layer from
/// layer 1 up is laid, the figure drawn by an overlay layer, and the seed that places towers.
/// </summary>
public sealed record StackPlan(Outline Outline, Tiling Tiling, IReadOnlyList<LayerStyle> Styles, Outline Overlay, int Seed);
