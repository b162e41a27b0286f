using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.EngineTests.UI;

public class GlyphAtlasTests
{
    [Fact]
    public void Glyphs_are_white_coverage_that_survives_the_sheet_growing()
    {
        var sheet = new GlyphSheet();
        var atlas = new GlyphAtlas(SKTypeface.Default, 150, sheet);
        var h = atlas.Get('H');
        atlas.Flush();
        var before = atlas.Texture.Image;
        Assert.NotNull(before.Coverage);
        Assert.True(before.Height <= 256, $"a fresh sheet holds {before.Height} rows");
        var glyph = Region(before, h);
        Assert.Contains(glyph, p => p.A == 255);
        // The four-byte form, for whoever asks for it: white wherever anything is drawn.
        for (int i = 0; i < before.Rgba.Length; i += 4)
        {
            byte expected = before.Rgba[i + 3] == 0 ? (byte)0 : (byte)255;
            Assert.True(before.Rgba[i] == expected && before.Rgba[i + 1] == expected && before.Rgba[i + 2] == expected, $"pixel {i / 4}");
            Assert.Equal(before.Coverage![i / 4], before.Rgba[i + 3]);
        }

        for (char c = 'A'; c <= 'z'; c++) atlas.Get(c);
        atlas.Flush();
        var after = atlas.Texture.Image;
        Assert.True(after.Height > before.Height);
        Assert.Equal(after.Height, atlas.TextureHeight);
        Assert.Equal(glyph, Region(after, h));
    }

    /// <summary>Many sizes with a word each, as the home screen has: they share one small sheet, and no glyph
    /// reaches into another's box or its clear border.</summary>
    [Fact]
    public void Sizes_share_one_sheet_without_overlapping()
    {
        var sheet = new GlyphSheet();
        var boxes = new List<(int X, int Y, int W, int H)>();
        foreach (int size in new[] { 12, 16, 20, 24, 30, 38, 48, 60, 76, 96, 128, 150 })
        {
            var atlas = new GlyphAtlas(SKTypeface.Default, size, sheet);
            Assert.Same(sheet.Texture, atlas.Texture);
            foreach (var c in "Play 123")
                if (atlas.Get(c) is { Width: > 0 } g) boxes.Add((g.X, g.Y, g.Width, g.Height));
        }
        Assert.True(sheet.Height <= 512, $"twelve words took {sheet.Height} rows, x");
        int p = GlyphSheet.Padding;
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            Assert.True(a.X >= p && a.Y >= p && a.X + a.W + p <= GlyphSheet.Width && a.Y + a.H + p <= sheet.Height, $"glyph {i} at the edge");
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var b = boxes[j];
                bool apart = a.X + a.W + p <= b.X || b.X + b.W + p <= a.X || a.Y + a.H + p <= b.Y || b.Y + b.H + p <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} touch");
            }
        }
    }

    /// <summary>A text whose new glyphs make the sheet taller while it is laid out still points each quad at
    /// its own glyph in the taller picture.</summary>
    [Fact]
    public void A_text_that_grows_the_sheet_samples_its_own_glyphs()
    {
        var rig = new UiRig();
        var text = rig.Add("Long", null, new Vector2(700, 1200)).AddComponent<Text>();
        text.FontSize = 211;
        text.Value = "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789";
        var recorder = new Recorder();
        var context = new DrawContext(recorder);
        context.Begin(new Vector2(720, 1280));
        CanvasWalker.Draw(rig.Scene, context);

        var atlas = Fonts.For(211, false)!;
        var image = atlas.Texture.Image;
        Assert.Equal(image.Height, atlas.TextureHeight);
        Assert.True(recorder.Quads.Count > 40);
        foreach (var (u0, v0, u1, v1) in recorder.Quads)
        {
            // Each quad's corners lie on a glyph's box, so somewhere inside it there is ink.
            int x0 = (int)MathF.Round(u0 * image.Width), x1 = (int)MathF.Round(u1 * image.Width);
            int y0 = (int)MathF.Round(v0 * image.Height), y1 = (int)MathF.Round(v1 * image.Height);
            bool ink = false;
            for (int y = Math.Min(y0, y1); y < Math.Max(y0, y1) && !ink; y++)
                for (int x = x0; x < x1 && !ink; x++) ink = image.Coverage![y * image.Width + x] > 128;
            Assert.True(ink, $"quad ({u0}, {v0})-({u1}, {v1}) samples no glyph");
        }
    }

    private sealed class Recorder : IRenderer
    {
        public List<(float U0, float V0, float U1, float V1)> Quads { get; } = new();

        public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend)
        {
            for (int i = 0; i + 5 < triangles.Length; i += 6)
            {
                var corners = triangles.Slice(i, 6).ToArray();
                Quads.Add((corners.Min(c => c.Uv.X), corners.Min(c => c.Uv.Y), corners.Max(c => c.Uv.X), corners.Max(c => c.Uv.Y)));
            }
        }

        public void SetClip(PixelRect? clip) { }
        public void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba) { }
    }

    private static List<(byte R, byte A)> Region(PixelImage image, GlyphAtlas.Glyph g)
    {
        var pixels = new List<(byte, byte)>();
        for (int y = g.Y; y < g.Y + g.Height; y++)
            for (int x = g.X; x < g.X + g.Width; x++)
            {
                int i = (y * image.Width + x) * 4;
                pixels.Add((image.Rgba[i], image.Rgba[i + 3]));
            }
        return pixels;
    }
}
