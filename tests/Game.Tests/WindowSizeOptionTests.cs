using System.Numerics;
using Mahjong.Game;

namespace Mahjong.GameTests;

public class WindowSizeOptionTests
{
    [Theory]
    [InlineData("540x960", 1080, 1920, 540, 960)]
    [InlineData("99999x99999", 1080, 1920, 1080, 1920)]
    [InlineData("2000x500", 1280, 1024, 1280, 500)]
    [InlineData("99999x99999", 0, 0, 16384, 16384)]
    public void A_size_is_kept_within_the_screen(string size, int screenWidth, int screenHeight, int width, int height)
    {
        Vector2? screen = screenWidth > 0 ? new Vector2(screenWidth, screenHeight) : null;
        Assert.Equal(new Vector2(width, height), WindowSizeOption.Parse(["--window", size], screen));
    }

    [Theory]
    [InlineData("100x900")]
    [InlineData("x")]
    [InlineData("-5x-5")]
    [InlineData("99999999999x2")]
    public void A_size_that_is_too_small_or_not_a_size_gives_the_default(string size) =>
        Assert.Null(WindowSizeOption.Parse(["--window", size], new Vector2(1080, 1920)));
}
