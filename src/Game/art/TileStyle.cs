using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>The body colours of one tile set: the face, its thin top layer and the coloured base below.</summary>
public sealed record TileStyle(SKColor FaceLight, SKColor FaceShade, SKColor Layer, SKColor Base, SKColor Rim);
