/*
 * Builds a new SKPaint on each call, set up as a flat fill, a stroke, a gradient or a blur.
 * Nothing is cached, so a caller owns its paint and may change it, as RedDragon does with the
 * stroke cap. Gradient points are read in the canvas's coordinates at draw time, so a paint has to
 * be built for the spot where its shape is drawn.
 */
using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>Anti-aliased paints; callers dispose them with <c>using</c>.</summary>
public static class Brush
{
    public static SKPaint Solid(SKColor color) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Line(SKColor color, float width) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Both points have x = 0, so colour changes with y alone, and Clamp holds the end colours
    /// beyond top and bottom.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, SKColor upper, SKColor lower) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [upper, lower], SKShaderTileMode.Clamp),
    };

    public static SKPaint Diagonal(SKRect box, SKColor from, SKColor to) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, box.Top), new SKPoint(box.Right, box.Bottom),
            [from, to], SKShaderTileMode.Clamp),
    };

    /// <summary>A ball-like fill: light spot up left, the colour, a darker rim.</summary>
    public static SKPaint Ball(float cx, float cy, float r, SKColor color) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.45f,
            [Tint.Lighten(color, 0.45f), color, Tint.Darken(color, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// A radius of 0 becomes 0.01, since a radial gradient needs a positive one.
    /// </summary>
    public static SKPaint Radial(float cx, float cy, float r, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.01f), [inner, outer], SKShaderTileMode.Clamp),
    };

    public static SKPaint Glow(SKColor color, float blur) => new()
    {
        IsAntialias = true, Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };
}
