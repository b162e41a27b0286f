using System.Diagnostics;

namespace Mahjong.AutoplayTests;

/// <summary>The player's machine ends the game at any moment: saves always read and progress never goes back.</summary>
public class KillTests
{
    private static Process StartAutoplay(string data, int seed, params string[] more)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Autoplay.dll"));
        foreach (var arg in (string[])["--data", data, "--seed", seed.ToString(), .. more]) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    [Fact]
    public void Kills_at_random_moments_never_tear_a_save_nor_lose_a_completed_level()
    {
        var data = Proofs.NewDataFolder();
        var random = new Random(3);
        int kills = Proofs.Long ? 50 : 3, completed = 0;
        for (int i = 0; i < kills; i++)
        {
            using var game = StartAutoplay(data, i, "--levels", "1000", "--greedy");
            Thread.Sleep(random.Next(800, Proofs.Long ? 6000 : 2500));
            game.Kill();
            game.WaitForExit();

            Proofs.AssertEverySaveReads(data);
            int now = Proofs.CompletedLevels(data);
            Assert.True(now >= completed, $"kill {i + 1}: {now} completed levels after {completed}");
            completed = now;
        }
        Assert.Empty(Directory.GetFiles(Proofs.PrefsOf(data), "*.corrupt-*"));

        using var after = StartAutoplay(data, 99, "--levels", "2");
        Assert.True(after.WaitForExit(120_000));
        Assert.Equal(0, after.ExitCode);
        Assert.Equal(completed + 2, Proofs.CompletedLevels(data));
        Proofs.AssertRecordsAgree(data);
        Proofs.Report($"kills count={kills} completed_levels={completed + 2} torn_saves=0 corrupt_copies=0");
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_exits_at_once_while_the_first_plays_on()
    {
        var data = Proofs.NewDataFolder();
        using var first = StartAutoplay(data, 1, "--levels", "1000");
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(Path.Combine(Proofs.PrefsOf(data), "DataLevelsName.json")) && DateTime.UtcNow < deadline) Thread.Sleep(100);

            using var second = StartAutoplay(data, 2, "--levels", "1");
            Assert.True(second.WaitForExit(30_000));
            Assert.Equal(3, second.ExitCode);
            Assert.False(first.HasExited);
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }
    }
}
