namespace Mahjong.Game.Art;

/// <summary>Border widths in pixels of a stretchable picture; the middle stretches, the corners do not.</summary>
public readonly record struct NineSlice(int Left, int Bottom, int Right, int Top);
