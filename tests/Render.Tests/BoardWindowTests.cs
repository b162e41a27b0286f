using SkiaSharp;
using Xunit.Abstractions;

namespace Mahjong.RenderTests;

public class BoardWindowTests(ITestOutputHelper output)
{
    // Level 1 (20 tiles on one layer) and the first level of 144 tiles.
    [DisplayTheory]
    [InlineData(1)]
    [InlineData(1358)]
    public void A_level_given_on_the_command_line_is_shown_dealt_with_free_tiles_bright_and_blocked_ones_grey(int level)
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, $"board-level-{level}.png");
        File.Delete(png);
        var data = Directory.CreateTempSubdirectory("mj-board-").FullName;

        int code = GameWindow.Run(TimeSpan.FromSeconds(90), new Dictionary<string, string> { ["XDG_DATA_HOME"] = data },
            "--level", level.ToString(), "--screenshot", png, "--frames", "420");

        Assert.Equal(0, code);
        using var shot = GameWindow.Load(png);
        Assert.True(shot.Height > shot.Width, $"portrait window expected, got {shot.Width}x{shot.Height}");
        Assert.True(GameWindow.DistinctColours(shot) > 50, "the frame looks blank");
        var (bright, grey) = TileShares(shot);
        output.WriteLine($"level {level}: bright {bright:P1}, grey {grey:P1}");
        Assert.True(bright > 0.04, $"too few bright tile faces: {bright:P1}");
        Assert.True(grey > 0.04, $"too few grey blocked tiles: {grey:P1}");
    }

    [DisplayFact]
    public void A_landscape_window_puts_the_board_buttons_in_columns_at_its_sides_and_the_board_between_them()
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, "board-landscape.png");
        File.Delete(png);
        var data = Directory.CreateTempSubdirectory("mj-board-").FullName;

        // The widest window the test screen (1080 pixels wide) holds at a 16:9 shape and more.
        int code = GameWindow.Run(TimeSpan.FromSeconds(90), new Dictionary<string, string> { ["XDG_DATA_HOME"] = data },
            "--level", "1358", "--window", "1080x640", "--screenshot", png, "--frames", "420");

        Assert.Equal(0, code);
        using var shot = GameWindow.Load(png);
        Assert.Equal((1080, 640), (shot.Width, shot.Height));
        double left = RedShare(shot, 0, 0.12), right = RedShare(shot, 0.88, 1), middle = RedShare(shot, 0.2, 0.8);
        output.WriteLine($"red buttons: left {left:P1}, right {right:P1}, middle {middle:P1}");
        Assert.True(left > 0.01 && right > 0.01, "no button column at a side");
        Assert.True(middle < 0.008, "buttons between the sides");
        var (bright, grey) = TileShares(shot);
        Assert.True(bright > 0.04 && grey > 0.04, $"no board between the columns: bright {bright:P1}, grey {grey:P1}");
    }

    // Share of a vertical band of the window's middle rows in the round buttons' red.
    private static double RedShare(SKBitmap shot, double from, double to)
    {
        int red = 0, samples = 0;
        for (int y = shot.Height * 20 / 100; y < shot.Height * 80 / 100; y += 3)
        for (int x = (int)(shot.Width * from); x < (int)(shot.Width * to); x += 3)
        {
            var c = shot.GetPixel(x, y);
            samples++;
            if (c.Red > 150 && c.Green < 90 && c.Blue < 80) red++;
        }
        return red / (double)samples;
    }

    // Shares of the board band covered by bright ivory faces and by their grey blocked look.
    private static (double Bright, double Grey) TileShares(SKBitmap shot)
    {
        int bright = 0, grey = 0, samples = 0;
        for (int y = shot.Height * 15 / 100; y < shot.Height * 85 / 100; y += 5)
        for (int x = 0; x < shot.Width; x += 5)
        {
            var c = shot.GetPixel(x, y);
            int min = Math.Min(c.Red, Math.Min(c.Green, c.Blue)), max = Math.Max(c.Red, Math.Max(c.Green, c.Blue));
            samples++;
            if (min > 200) bright++;
            else if (min > 105 && max < 175 && max - min < 25) grey++;
        }
        return (bright / (double)samples, grey / (double)samples);
    }
}
