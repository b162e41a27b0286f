/*
 * Opens the game for twenty frames and checks the window's shape and its first picture. The
 * screenshot gives the real window size, which is then looked up in the timing line on the error
 * output, so the run needs --timing as well as --screenshot.
 */
namespace Mahjong.RenderTests;

public class StartUpWindowTests
{
    [DisplayFact]
    public void TheWindowOpensInPortraitAndDrawsTheLoadingScreen()
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, "loading.png");
        File.Delete(png);
        var data = Directory.CreateTempSubdirectory("mj-render-").FullName;
        var (code, errors) = GameWindow.RunWithErrors(TimeSpan.FromSeconds(60), new Dictionary<string, string> { ["XDG_DATA_HOME"] = data }, "--timing", "--screenshot", png, "--frames", "20");
        Assert.Equal(0, code);
        using var shot = GameWindow.Load(png);
        Assert.True(shot.Height > shot.Width, $"portrait window expected, got {shot.Width}x{shot.Height}");
        // The very first frame is already drawn at the window's size, not at a smaller one in a corner.
        Assert.Contains(errors, e => e.StartsWith("first frame on screen") && e.EndsWith($"drawn at {shot.Width}x{shot.Height}"));
        // A 9:16 portrait window has a ratio of 0.5625, and the range leaves room for rounding.
        Assert.InRange(shot.Width / (double)shot.Height, 0.55, 0.58);
        Assert.True(GameWindow.DistinctColours(shot) > 50, "the frame looks blank");
    }
}
