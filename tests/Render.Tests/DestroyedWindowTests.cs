using System.Text.Json;

namespace Mahjong.RenderTests;

/// <summary>The window destroyed from outside, as xdotool or a window manager that does not ask first does it.</summary>
public class DestroyedWindowTests
{
    [DisplayFact]
    public void A_window_destroyed_from_outside_ends_the_game_cleanly_with_its_saves_kept()
    {
        if (!OperatingSystem.IsLinux() || !Xdotool.Available) return;
        var home = Directory.CreateTempSubdirectory("mj-destroyed-").FullName;
        var prefs = Path.Combine(home, "data", "MahjongLanterns", "prefs");
        var environment = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = Path.Combine(home, "data"), ["XDG_CONFIG_HOME"] = Path.Combine(home, "config"), ["XDG_CACHE_HOME"] = Path.Combine(home, "cache"),
        };
        using var game = GameWindow.Start(environment, "--level", "1", "--matches", "2");
        var errors = new List<string>();
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.Add(e.Data); };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            var windows = Xdotool.WindowsOf(game.Id, TimeSpan.FromSeconds(60));
            Assert.NotEmpty(windows);
            // Played into: the unfinished board is saved once the pairs have landed.
            var resume = Path.Combine(prefs, "ResumeGame.json");
            for (int i = 0; i < 120 && !File.Exists(resume); i++) Thread.Sleep(250);
            Assert.True(File.Exists(resume), "the game did not get into play");
            Thread.Sleep(1000);

            foreach (var window in windows) Xdotool.Run("windowclose", window);

            Assert.True(game.WaitForExit(30_000), "the game did not end with its window");
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
            lock (errors) Assert.DoesNotContain(errors, line => line.Contains("X Error", StringComparison.Ordinal));
            Assert.True(File.Exists(resume), "the unfinished game was lost");
            foreach (var file in Directory.GetFiles(prefs))
            {
                Assert.EndsWith(".json", file);
                using var _ = JsonDocument.Parse(File.ReadAllText(file));
            }
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            Directory.Delete(home, recursive: true);
        }
    }
}
