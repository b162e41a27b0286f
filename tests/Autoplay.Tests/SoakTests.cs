namespace Mahjong.AutoplayTests;

public class SoakTests
{
    [Fact]
    public void Normal_levels_through_the_screens_end_completed_with_stars_and_times_and_the_next_one_open()
    {
        var data = Proofs.NewDataFolder();
        var (results, _) = Proofs.Play(data, levels: 4);

        Assert.Equal([1, 2, 3, 4], results.Select(r => r.LevelId + 1));
        Assert.All(results, r => Assert.True(r.Succeeded, r.Line()));
        var levels = Mahjong.Game.Data.SaveJson.Deserialize<List<Mahjong.Game.Data.DataLevel>>(
            File.ReadAllText(Path.Combine(Proofs.PrefsOf(data), "DataLevelsName.json")))!;
        Assert.All(levels.Take(4), l => Assert.True(l.levelState == 2 && l.levelStars > 0 && l.levelTime > 0, $"level {l.id + 1}"));
        Assert.Equal(1, levels[4].levelState);
    }

    [Fact]
    public void Greedy_play_with_chaos_ends_every_game_without_a_stuck_state()
    {
        var data = Proofs.NewDataFolder();
        int levels = Proofs.Long ? 200 : 5, days = Proofs.Long ? 30 : 1;
        var (results, player) = Proofs.Play(data, levels, days, greedy: true, chaos: true, seed: 7);

        Assert.Null(player.Abandoned);
        Assert.Equal(levels + days, results.Count);
        Assert.All(results, r => Assert.True(r.Succeeded, r.Line()));
        Assert.True(player.ChaosActs > 0);
        if (Proofs.Long)
        {
            Assert.InRange(player.MemoryAtEnd, 0, player.MemoryAfterTen * 1.1);
            Proofs.Report($"soak levels={levels} days={days} won={results.Count(r => r.Won)} chaos_acts={player.ChaosActs} " +
                $"cpu_median_ms={player.AllFrames.Median:F3} cpu_p99_ms={player.AllFrames.P99:F3} " +
                $"memory_after_10_mb={player.MemoryAfterTen / 1048576.0:F1} memory_at_end_mb={player.MemoryAtEnd / 1048576.0:F1}");
        }
    }
}
