using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>One picture of the interface skin, in canvas units, with its stretch border in pixels if it stretches.</summary>
public sealed record SkinPicture(string Path, float Width, float Height, Action<SKCanvas> Paint, NineSlice? Border = null);
