using Mahjong.Engine.Platform;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

public class UIStatisticsTests
{
    [Fact]
    public void The_options_statistics_button_opens_the_record_over_them_and_the_back_key_returns_to_them()
    {
        using var rig = new UIHomeRig();
        rig.Complete([0, 1, 120, 1200], stars: 2);
        var record = DataPlayRecord.Instance!;
        record.WinGame(20, 75);
        record.GiveUpGame();
        record.GiveUpGame();

        rig.Tap(rig.Control.uiHome.GameObject.Find("Option")!);
        rig.Tap(rig.Control.uiOption.GameObject.Find("Panel/Statistics")!);

        var statistics = Assert.IsType<UIStatistics>(rig.Control.uiStatistics);
        Assert.Same(statistics, CurrentTopDialog.Instance!.mCurrentTopDialog);
        Assert.Equal(("3", "1", "33%", "8"), (statistics.mPlayed.Value, statistics.mWon.Value, statistics.mWinRate.Value, statistics.mStars.Value));
        Assert.Equal(("2/120", "1/120", "0/120", "1/180"),
            (statistics.mPackTexts[0].Value, statistics.mPackTexts[1].Value, statistics.mPackTexts[2].Value, statistics.mPackTexts[10].Value));
        Assert.Equal(("01:00", "01:15"), (statistics.mBandBestTexts[0].Value, statistics.mBandAverageTexts[0].Value));

        rig.Back();
        Assert.True(rig.Control.uiStatistics == null);
        Assert.True(rig.Control.uiOption.IsShow());
        Assert.Same(rig.Control.uiOption, CurrentTopDialog.Instance!.mCurrentTopDialog);

        // Opened again, it reads the record again.
        record.WinGame(20, 45);
        rig.Tap(rig.Control.uiOption.GameObject.Find("Panel/Statistics")!);
        Assert.Equal(("4", "50%", "00:45"), (rig.Control.uiStatistics!.mPlayed.Value, rig.Control.uiStatistics.mWinRate.Value,
            rig.Control.uiStatistics.mBandBestTexts[0].Value));
        rig.Back();
        rig.Back();
        Assert.False(rig.Control.uiOption.IsShow());
    }

    [Fact]
    public void Tab_frames_the_close_button_and_enter_closes()
    {
        using var rig = new UIHomeRig();
        rig.Control.ShowOption();
        rig.Control.ShowStatistics();
        rig.Settle();

        rig.Rig.Backend.PressKey(Key.Tab);
        rig.Settle();
        Assert.Equal("Close", KeyboardFocus.Framed!.Name);
        Assert.Same(rig.Control.uiStatistics!.GameObject, KeyboardFocus.Framed.Parent!.Parent);
        rig.Rig.Backend.PressKey(Key.Enter);
        rig.Settle();

        Assert.True(rig.Control.uiStatistics == null);
        Assert.True(rig.Control.uiOption.IsShow());
    }

    [Fact]
    public void A_won_level_counts_as_won_with_its_time_in_its_board_size()
    {
        using var flow = new UIGameFlowRig();
        int tiles = flow.Game.uiMjList.Count;

        flow.ClearBoard(1);
        flow.Play.RunSeconds(1.4f);

        var record = DataPlayRecord.Instance!.save;
        Assert.Equal((1, 0), (record.won, record.givenUp));
        int band = TileBand.Of(tiles);
        Assert.Equal((1, flow.Game.mUseTime), (record.bandWins[band], record.bandSeconds[band]));

        // Leaving the win for the level grid gives up nothing.
        flow.Game.GiveUpGame();
        Assert.Equal(0, DataPlayRecord.Instance.save.givenUp);
    }

    [Fact]
    public void A_board_left_after_a_tap_is_given_up_and_one_left_untouched_is_no_game()
    {
        using (var rig = new UIPauseRig())
        {
            rig.Open();
            rig.Tap("Home");
            Assert.True(rig.Control.uiLevel.IsShow());
            Assert.Equal((0, 1), (DataPlayRecord.Instance!.save.won, DataPlayRecord.Instance.save.givenUp));
        }

        using var untouched = new UIGameFlowRig();
        var control = untouched.Play.Board.Control;
        control.ShowPause();
        untouched.Play.Board.Rig.Host.RunFrames(40);
        control.uiPause.ExitGame();
        untouched.Play.Board.Rig.Host.RunFrames(40);
        Assert.True(control.uiLevel.IsShow());
        Assert.Equal(0, DataPlayRecord.Instance!.save.givenUp);
    }

    [Fact]
    public void Todays_daily_challenge_won_the_day_after_the_last_one_lengthens_the_streak()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        var record = DataPlayRecord.Instance!;
        (record.save.streakLastDay, record.save.streakDays, record.save.streakBest) = (20260309, 2, 2);
        rig.OpenFromHome();
        rig.TapPlay();

        rig.ClearBoard(1);
        rig.Board.RunSeconds(1.5f);

        Assert.NotNull(rig.Control.uiDailyChallengewin);
        Assert.Equal((1, 20260310, 3, 3), (record.save.won, record.save.streakLastDay, record.save.streakDays, record.save.streakBest));
    }
}
