using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.EngineTests.UI;

public class GlyphAtlasTests
{
    [Fact]
    public void GlyphsAreWhiteCoverageThatSurvivesTheAtlasGrowing()
    {
        var atlas = new GlyphAtlas(SKTypeface.Default, 150);
        var h = atlas.Get('H');
        var before = atlas.Texture.Image;
        Assert.True(before.Height <= 512, $"a fresh atlas holds {before.Height} rows");
        var glyph = Region(before, h);
        Assert.Contains(glyph, p => p.A == 255);
        for (int i = 0; i < before.Rgba.Length; i += 4)
        {
            byte expected = before.Rgba[i + 3] == 0 ? (byte)0 : (byte)255;
            Assert.True(before.Rgba[i] == expected && before.Rgba[i + 1] == expected && before.Rgba[i + 2] == expected, $"pixel {i / 4}");
        }

        for (char c = 'A'; c <= 'z'; c++) atlas.Get(c);
        atlas.Flush();
        var after = atlas.Texture.Image;
        Assert.True(after.Height > before.Height);
        Assert.Equal(glyph, Region(after, h));
    }

    private static List<(byte R, byte A)> Region(Mahjong.Engine.Content.PixelImage image, GlyphAtlas.Glyph g)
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
