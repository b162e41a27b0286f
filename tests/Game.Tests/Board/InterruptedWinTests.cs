namespace Mahjong.GameTests.Board;

using Mahjong.Game.Data;
using Mahjong.GameTests.Data;

/// <summary>A win writes several records one by one; the game may be killed between any two of them.</summary>
public sealed class InterruptedWinTests : StoreTest
{
    [Fact]
    public void After_a_kill_between_any_of_a_wins_writes_the_next_start_leaves_the_records_agreeing()
    {
        var (before, after) = FilesAroundTheFirstWin();
        var written = after.Keys.Union(before.Keys).Where(k => before.GetValueOrDefault(k) != after.GetValueOrDefault(k)).Order().ToList();
        Assert.Contains("DataLevelsName", written);
        Assert.Contains(DataPlayRecord.SaveName, written);

        // Every subset of the win's writes: whatever their order, a kill leaves one of these on disk.
        for (int kept = 0; kept < 1 << written.Count; kept++)
        {
            var reached = written.Where((_, i) => (kept >> i & 1) == 1).ToList();
            Lay(before, after, reached);
            Restart();
            WonCountRepair.Run();

            int completed = DataGameProgress.Instance!.GetAllDataLevels().Count(l => l.levelState == 2);
            int won = DataPlayRecord.Instance!.save.won;
            string state = "with only " + string.Join(", ", reached) + " written";
            Assert.True(won >= completed && won <= 1, $"{state}: {completed} levels completed, {won} games won");
            Assert.True(DataStatistics.Instance!.winTimes == 0, state);
        }
    }

    [Fact]
    public void The_start_up_counts_a_completed_level_whose_win_the_play_record_missed()
    {
        var (before, after) = FilesAroundTheFirstWin();
        var data = Directory.CreateTempSubdirectory("mj-interrupted-").FullName;
        try
        {
            var prefs = Path.Combine(data, "prefs");
            Directory.CreateDirectory(prefs);
            foreach (var (key, text) in before) File.WriteAllText(Path.Combine(prefs, key + ".json"), text);
            File.WriteAllText(Path.Combine(prefs, "DataLevelsName.json"), after["DataLevelsName"]);

            using var rig = new UIGameBoardRig(dataFolder: data);

            Assert.Equal(2, DataGameProgress.Instance!.GetDataLevelState(0));
            Assert.Equal(1, DataPlayRecord.Instance!.save.won);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    // The save files just before the last pair of level 1 is taken, and once its win is shown.
    private static (Dictionary<string, string> Before, Dictionary<string, string> After) FilesAroundTheFirstWin()
    {
        using var flow = new UIGameFlowRig();
        var prefs = Path.Combine(flow.Play.Board.Rig.DataFolder, "prefs");
        while (flow.Game.uiMjList.Count > 2) TakePair(flow);
        var before = Files(prefs);
        TakePair(flow);
        flow.Play.Board.Rig.RunUntil(() => flow.Play.Board.Control.uiLevelWin != null);
        return (before, Files(prefs));
    }

    private static void TakePair(UIGameFlowRig flow)
    {
        foreach (var tile in flow.Play.FreePair()!) flow.Play.Tap(tile);
        flow.Play.RunSeconds(0.1f);
    }

    private static Dictionary<string, string> Files(string prefs) =>
        Directory.GetFiles(prefs, "*.json").ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText);

    private void Lay(Dictionary<string, string> before, Dictionary<string, string> after, List<string> reached)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        foreach (var key in before.Keys.Union(after.Keys))
        {
            var text = reached.Contains(key) ? after.GetValueOrDefault(key) : before.GetValueOrDefault(key);
            if (text is not null) File.WriteAllText(Path.Combine(folder, key + ".json"), text);
        }
    }
}
