/*
 * Plays four matches of level 1 in the real window and checks the screenshot by colour instead of
 * against a stored picture. Share samples a box of the picture and returns the fraction of pixels
 * that pass a colour test. IsFrameGold looks for the selection frame in the board band, and
 * IsIvory for tile faces in the drawer.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace Mahjong.RenderTests;

public class PlayWindowTests(ITestOutputHelper output)
{
    // Four pairs of level 1 played, the last still in the drawer, and a tile selected.
    [DisplayFact]
    public void Matched_pairs_rest_in_the_open_drawer_and_the_selected_tile_wears_its_gold_frame()
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, "board-level-1-played.png");
        File.Delete(png);
        var data = Directory.CreateTempSubdirectory("mj-play-").FullName;

        int code = GameWindow.Run(TimeSpan.FromSeconds(90), new Dictionary<string, string> { ["XDG_DATA_HOME"] = data },
            "--level", "1", "--matches", "4", "--screenshot", png, "--frames", "290");

        Assert.Equal(0, code);
        using var shot = GameWindow.Load(png);
        double gold = Share(shot, 0, 15, 100, 75, IsFrameGold);
        double drawer = Share(shot, 38, 81, 62, 89, IsIvory);
        output.WriteLine($"gold in the board band {gold:P2}, ivory in the drawer {drawer:P1}");
        Assert.True(gold > 0.001, $"no selection frame: gold {gold:P2}");
        Assert.True(drawer > 0.25, $"no tiles in the drawer: ivory {drawer:P1}");
    }

    /// <summary>
    /// The blue limit keeps gold apart from ivory, which needs blue above 200, so no pixel passes
    /// both tests.
    /// </summary>
    private static bool IsFrameGold(SKColor c) => c.Red > 225 && c.Green is > 150 and < 215 && c.Blue < 110;

    /// <summary>
    /// Testing the darkest channel means all three must be bright.
    /// </summary>
    private static bool IsIvory(SKColor c) => Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 200;

    // The share of sampled pixels in a box given in percent of the width and height, from the top.
    private static double Share(SKBitmap shot, int left, int top, int right, int bottom, Func<SKColor, bool> test)
    {
        int hits = 0, samples = 0;
        // Multiplying before dividing keeps the integer percentages: at a height of 1280, 15
        // percent is 1280 * 15 / 100 = 192, whereas 15 / 100 alone would be 0.
        for (int y = shot.Height * top / 100; y < shot.Height * bottom / 100; y += 3)
        for (int x = shot.Width * left / 100; x < shot.Width * right / 100; x += 3)
        {
            samples++;
            if (test(shot.GetPixel(x, y))) hits++;
        }
        // The cast prevents integer division. A box without samples gives NaN, which fails the
        // callers' greater-than checks.
        return hits / (double)samples;
    }
}
