using Mahjong.Engine.Content;
using SkiaSharp;

namespace Mahjong.Engine.UI;

/// <summary>Glyphs of one font at one pixel size, rasterised on demand into a shared texture.</summary>
public sealed class GlyphAtlas
{
    public readonly record struct Glyph(int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);

    private const int AtlasWidth = 1024;
    private const int Padding = 2;
    private readonly SKFont font;
    private readonly SKPaint paint;
    private readonly Dictionary<int, Glyph> glyphs = new();
    private SKBitmap bitmap;
    private int shelfX = Padding, shelfY = Padding, shelfHeight;
    private bool dirty;

    public GlyphAtlas(SKTypeface typeface, int pixelSize)
    {
        PixelSize = pixelSize;
        font = new SKFont(typeface, pixelSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
        paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
        LineHeight = Ascent + Descent + metrics.Leading;
        // Room for about two rows at first: a size used by one label should not hold megabytes of empty atlas.
        int initialHeight = Math.Clamp(NextPowerOfTwo(pixelSize * 2), 32, 2048);
        bitmap = NewCoverage(initialHeight);
        // Glyphs are drawn when first asked for: each pixel size of each screen needs only a few of them.
        Texture = new Texture(Snapshot, $"font-{pixelSize}");
    }

    public int PixelSize { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }
    public Texture Texture { get; }

    public Glyph Get(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var g)) return g;
        g = Rasterise(codepoint);
        glyphs[codepoint] = g;
        return g;
    }

    public float Advance(int codepoint) => Get(codepoint).Advance;

    /// <summary>Uploads new glyphs; call before drawing with <see cref="Texture"/>.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        Texture.Replace(Snapshot());
    }

    /// <summary>The glyphs are kept as coverage only; the texture is white with that coverage as alpha.</summary>
    private PixelImage Snapshot()
    {
        var coverage = bitmap.GetPixelSpan();
        var rgba = GC.AllocateUninitializedArray<byte>(coverage.Length * 4);
        for (int i = 0; i < coverage.Length; i++)
        {
            byte a = coverage[i];
            byte c = a == 0 ? (byte)0 : (byte)255;
            rgba[4 * i] = c;
            rgba[4 * i + 1] = c;
            rgba[4 * i + 2] = c;
            rgba[4 * i + 3] = a;
        }
        return new PixelImage(bitmap.Width, bitmap.Height, rgba);
    }

    private static SKBitmap NewCoverage(int height)
    {
        var coverage = new SKBitmap(new SKImageInfo(AtlasWidth, height, SKColorType.Alpha8, SKAlphaType.Premul));
        coverage.Erase(SKColors.Transparent);
        return coverage;
    }

    private Glyph Rasterise(int codepoint)
    {
        string s = char.ConvertFromUtf32(codepoint);
        float advance = font.MeasureText(s, out var bounds, paint);
        if (bounds.Width <= 0 || bounds.Height <= 0) return new Glyph(0, 0, 0, 0, 0, 0, advance);
        int w = (int)MathF.Ceiling(bounds.Width) + 2, h = (int)MathF.Ceiling(bounds.Height) + 2;
        if (shelfX + w + Padding > AtlasWidth) { shelfX = Padding; shelfY += shelfHeight + Padding; shelfHeight = 0; }
        while (shelfY + h + Padding > bitmap.Height) Grow();
        int x = shelfX, y = shelfY;
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawText(s, x + 1 - bounds.Left, y + 1 - bounds.Top, font, paint);
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        dirty = true;
        return new Glyph(x, y, w, h, bounds.Left - 1, bounds.Top - 1, advance);
    }

    private void Grow()
    {
        var bigger = NewCoverage(bitmap.Height * 2);
        using (var canvas = new SKCanvas(bigger)) canvas.DrawBitmap(bitmap, 0, 0);
        bitmap.Dispose();
        bitmap = bigger;
        dirty = true;
    }

    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
