using Mahjong.Engine.Content;

namespace Mahjong.EngineTests.Content;

public class PixelImageTests
{
    /// <summary>A picture kept as coverage answers what it hides exactly as its four-byte form does.</summary>
    [Theory]
    [InlineData("solid")]
    [InlineData("clear")]
    [InlineData("ring")]
    [InlineData("one hole")]
    public void Coverage_answers_as_its_full_colour_form(string shape)
    {
        const int size = 40;
        var coverage = new byte[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                coverage[y * size + x] = shape switch
                {
                    "solid" => 255,
                    "clear" => 0,
                    "ring" => edge < 3 ? (byte)90 : (byte)255,
                    _ => x == 30 && y == 9 ? (byte)254 : (byte)255,
                };
            }
        var glyphs = PixelImage.WhiteCoverage(size, size, coverage);
        var colour = new PixelImage(size, size, (byte[])glyphs.Rgba.Clone());

        Assert.Null(colour.Coverage);
        Assert.Equal(colour.IsOpaque(), glyphs.IsOpaque());
        Assert.Equal(shape == "solid", glyphs.IsOpaque());
        Assert.Equal(colour.OpaqueInterior(4), glyphs.OpaqueInterior(4));
    }

    [Fact]
    public void Coverage_of_the_wrong_size_is_refused()
    {
        Assert.Throws<ArgumentException>(() => PixelImage.WhiteCoverage(4, 4, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PixelImage.WhiteCoverage(0, 4, []));
    }
}
