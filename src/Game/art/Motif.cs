using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>A picture drawn in a 100 × 100 box centred on the origin.</summary>
public delegate void Motif(SKCanvas canvas);
