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
