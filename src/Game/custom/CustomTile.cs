namespace Mahjong.Game.Custom;

/// <summary>One tile of an imported board: its layer and the anchor cell of its 2 × 2 cells, in half tiles.</summary>
public readonly record struct CustomTile(int Layer, int Row, int Column);
