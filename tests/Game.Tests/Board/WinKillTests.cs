namespace Mahjong.GameTests.Board;

using Mahjong.Game.Board;
using Mahjong.Game.Custom;
using Mahjong.Game.Data;
using Mahjong.GameTests.Custom;

/// <summary>A kill at each write of a win: the next start has the win recorded or the game to continue, never neither.</summary>
public class WinKillTests
{
    private static readonly DateTime Today = new(2026, 3, 10, 9, 0, 0);

    [Theory]
    [InlineData("normal")]
    [InlineData("daily")]
    [InlineData("custom")]
    public void A_kill_at_any_write_of_a_win_leaves_it_recorded_or_the_game_to_continue(string mode)
    {
        using var files = new CustomFixtures();
        var kills = new List<(string Key, string Folder)>();
        int ownRecordWrites = 0;
        using (var play = Open(mode, files))
        {
            string prefs = Path.Combine(play.Board.Rig.DataFolder, "prefs");
            while (play.Shown.uiMjList.Count > 2) PlayDealtPair(play, 1.5f);
            GameSaveData.BeforeWrite = key => kills.Add((key, Snapshot(prefs)));
            try
            {
                PlayDealtPair(play, 2.5f);
            }
            finally
            {
                GameSaveData.BeforeWrite = null;
            }
            Assert.True(play.Shown.mWin);
            kills.Add(("after the last write", Snapshot(prefs)));
            ownRecordWrites = kills.Count(k => k.Key is "DataLevelsName" or "DataCalendar" or "CustomBoardTimes");
        }
        Assert.Equal(1, ownRecordWrites);

        var outcomes = new List<string>();
        foreach (var (key, folder) in kills)
        {
            using var next = new UIGameBoardRig(Today, folder);
            bool recorded = mode switch
            {
                "daily" => DataCalendarChallenge.Instance!.GetDateComplete(DataCalendarChallenge.Instance.GetNewCalendarPageIndex(2026, 3), 10),
                "custom" => CustomPack.Record(0)?.levelStars > 0,
                _ => DataGameProgress.Instance!.GetDataLevelState(0) == 2,
            };
            int won = DataPlayRecord.Instance!.save.won, winTimes = DataStatistics.Instance!.winTimes;
            var resumable = ResumeGame.Find();
            string outcome = $"killed at {key}: recorded {recorded}, won {won}, win times {winTimes}, resumable {resumable is not null}";
            outcomes.Add(outcome);
            if (recorded)
            {
                Assert.True(won == 1 && winTimes == 0 && resumable is null, outcome);
                continue;
            }
            Assert.True(won == 0 && winTimes == 0 && resumable is not null, outcome);
            Assert.Equal(2, resumable!.tiles.Count(t => t.removed == 0));
        }
        // Some kills must come before the win was kept, some after, or the proof shows nothing.
        Assert.Contains(outcomes, o => o.Contains("recorded True"));
        Assert.Contains(outcomes, o => o.Contains("recorded False"));
    }

    // The pair dealt first among those left, which the deal guarantees to be free.
    private static void PlayDealtPair(UIGamePlayRig play, float seconds)
    {
        var tiles = play.Shown.uiMjList;
        int first = tiles.Min(t => t.SuitId);
        var pair = tiles.FindAll(t => t.SuitId == first);
        play.Tap(pair[0]);
        play.Tap(pair[1]);
        play.RunSeconds(seconds);
    }

    private static UIGamePlayRig Open(string mode, CustomFixtures files)
    {
        if (mode == "daily")
        {
            var daily = new Ui.UIDailyChallengeRig(Today);
            daily.OpenFromHome();
            daily.TapPlay();
            return new UIGamePlayRig(daily.Board);
        }
        var play = new UIGamePlayRig(new UIGameBoardRig(Today));
        if (mode == "custom")
        {
            CustomImport.Import([files.Write("big.map", CustomBoardWinTests.BigMap)]);
            CustomPack.Select(play.Board.Control, 0);
            play.Game.Show(true);
            play.Board.Settle();
        }
        else play.Board.Open(0);
        return play;
    }

    // The save folder as a kill at this moment leaves it: every earlier write whole, this one not begun.
    private static string Snapshot(string prefs)
    {
        var copy = Directory.CreateTempSubdirectory("mj-kill-").FullName;
        Directory.CreateDirectory(Path.Combine(copy, "prefs"));
        foreach (var file in Directory.GetFiles(prefs)) File.Copy(file, Path.Combine(copy, "prefs", Path.GetFileName(file)));
        return copy;
    }
}
