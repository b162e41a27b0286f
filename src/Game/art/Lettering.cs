using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>Latin letters and digits in the system sans-serif, centred on a point.</summary>
public static class Lettering
{
    private static readonly SKTypeface Bold =
        SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold)
        ?? SKFontManager.Default.MatchFamily("sans-serif", SKFontStyle.Bold)
        ?? SKTypeface.Default;

    /// <summary>Draws text whose cap height is centred on (x, y).</summary>
    public static void Centered(SKCanvas canvas, string text, float x, float y, float size, SKPaint paint)
    {
        using var font = new SKFont(Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        float capHeight = metrics.CapHeight > 0 ? metrics.CapHeight : size * 0.72f;
        canvas.DrawText(text, x - width / 2, y + capHeight / 2, SKTextAlign.Left, font, paint);
    }

    public static SKPath Outline(string text, float x, float y, float size)
    {
        using var font = new SKFont(Bold, size);
        float width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        float capHeight = metrics.CapHeight > 0 ? metrics.CapHeight : size * 0.72f;
        return font.GetTextPath(text, new SKPoint(x - width / 2, y + capHeight / 2));
    }
}
