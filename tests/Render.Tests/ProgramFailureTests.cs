/*
 * Runs the game under conditions it cannot fully meet and checks the exit code, the error lines
 * and what is left on disk. FreshData gives each test its own data folder, so runs do not meet
 * each other's saves. The exception is the second-copy test, which deliberately hands one
 * environment to two processes and uses Snapshot to detect writes to the saves.
 */
namespace Mahjong.RenderTests;

/// <summary>How the program ends when its machine or its arguments are not what it needs.</summary>
public class ProgramFailureTests
{
    /// <summary>
    /// Entries in more are applied last, so they win over the fresh data folder if they name the
    /// same variable.
    /// </summary>
    private static Dictionary<string, string> FreshData(Dictionary<string, string>? more = null)
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Directory.CreateTempSubdirectory("mj-render-").FullName };
        foreach (var (k, v) in more ?? []) environment[k] = v;
        return environment;
    }

    /// <summary>
    /// The cases cover a display number where no server is expected, no display at all, and a
    /// malformed name. WAYLAND_DISPLAY is blanked as well, or the game could open its window there.
    /// </summary>
    [Theory]
    [InlineData(":5999")]
    [InlineData("")]
    [InlineData("garbage:::")]
    public void Without_a_usable_display_one_plain_line_is_written_and_the_exit_code_is_1(string display)
    {
        var (code, errors) = GameWindow.RunWithErrors(TimeSpan.FromSeconds(60),
            FreshData(new() { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" }), "--screenshot", "/tmp/never.png");
        Assert.Equal(1, code);
        Assert.Single(errors);
        Assert.Contains("display", errors[0]);
    }

    [DisplayFact]
    public void A_window_larger_than_the_screen_is_clamped_to_it()
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, "huge-window.png");
        File.Delete(png);
        int code = GameWindow.Run(TimeSpan.FromSeconds(60), FreshData(), "--window", "99999x99999", "--screenshot", png, "--frames", "5");
        Assert.Equal(0, code);
        using var shot = GameWindow.Load(png);
        // The upper bounds are the size of the test screen, 1080 x 1920; the lower ones rule out a
        // window that collapsed instead of being clamped.
        Assert.InRange(shot.Width, 200, 1080);
        Assert.InRange(shot.Height, 200, 1920);
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_ends_with_a_failure_code()
    {
        // The random part of the folder name makes sure that the folder does not exist, so writing
        // the picture has to fail.
        var (code, errors) = GameWindow.RunWithErrors(TimeSpan.FromSeconds(60), FreshData(),
            "--screenshot", "/tmp/no-such-folder-" + Guid.NewGuid().ToString("N") + "/x.png", "--frames", "5");
        Assert.NotEqual(0, code);
        Assert.Contains(errors, line => line.Contains("screenshot"));
    }

    [DisplayFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_the_saves_alone()
    {
        // Both copies get this same dictionary, and so the same data folder, which is what sets up
        // the conflict.
        var environment = FreshData();
        // The large frame count keeps the first copy running for the whole test; the finally block
        // ends it.
        using var first = GameWindow.Start(environment, "--screenshot", Path.Combine(GameWindow.ArtifactsFolder, "first-copy.png"), "--frames", "100000");
        try
        {
            var prefs = Path.Combine(environment["XDG_DATA_HOME"], "MahjongLanterns", "prefs");
            // One deadline of 30 seconds covers both the wait for the first save file and the wait
            // for quiet below.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!File.Exists(Path.Combine(prefs, "DataStatistics.json")) && DateTime.UtcNow < deadline) Thread.Sleep(100);
            // The first copy's own start-up writes come first: compare from a moment its saves are quiet.
            var before = Snapshot(prefs);
            // The pause comes before each look, so the saves count as quiet only when two
            // snapshots a second apart agree. Otherwise the newer snapshot becomes the baseline
            // for the next round.
            for (Thread.Sleep(1000); DateTime.UtcNow < deadline; Thread.Sleep(1000))
            {
                var now = Snapshot(prefs);
                // Except compares name and time together, so equal counts with nothing new mean
                // that no file was added, removed or rewritten.
                if (now.Count == before.Count && !now.Except(before).Any()) break;
                before = now;
            }

            var (code, errors) = GameWindow.RunWithErrors(TimeSpan.FromSeconds(30), environment, "--screenshot", "/tmp/second.png", "--frames", "5");

            Assert.Equal(3, code);
            Assert.Contains(errors, line => line.Contains("already open"));
            // Shows that the first copy was still running when the second was turned away.
            Assert.False(first.HasExited);
            Assert.Equal(before, Snapshot(prefs));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Maps each file name to its last write time, so a rewrite with identical content also shows
    /// as a change.
    /// </summary>
    private static Dictionary<string, DateTime> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.GetLastWriteTimeUtc);
}
