namespace Mahjong.GameTests.Board;

using Mahjong.Engine.Platform;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;

public class UIGameFlowWinTests
{
    [Fact]
    public void A_first_win_records_the_level_opens_the_next_counts_the_win_in_the_play_record_and_shows_its_stars_and_time()
    {
        using var flow = new UIGameFlowRig();
        var game = flow.Game;
        var control = flow.Play.Board.Control;
        var progress = DataGameProgress.Instance!;
        Assert.NotEqual(2, progress.GetDataLevelState(0));
        Assert.Equal(0, progress.GetDataLevelState(1));

        flow.ClearBoard(1);
        int tapped = flow.Game.mUseTime;
        // The last pair's flight still counts.
        ((ManualClock)Clock.Current).UnixSeconds += 2;
        Assert.Null(control.uiLevelWin);
        flow.Play.RunSeconds(1.4f);

        var win = Assert.IsType<UILevelWin>(control.uiLevelWin);
        int time = tapped + 2;
        Assert.Equal(time, game.mUseTime);
        Assert.True(win.mIsNewLevel);
        Assert.Equal((game.mStarsCount, game.mTwoStarsTime, game.mThreeStarsTime, time, time),
            (win.mStars, win.mTwoStarsTime, win.mThreeStarsTime, win.mTime, win.mBestTime));
        var record = progress.GetAllDataLevels()[0];
        Assert.Equal((2, game.mStarsCount, time), (record.levelState, record.levelStars, record.levelTime));
        Assert.Equal(1, progress.GetDataLevelState(1));
        Assert.Equal(1, DataPlayRecord.Instance!.save.won);
        // The statistics keep the game started and the app opening; no win raises wintimes.
        var statistics = Path.Combine(flow.Play.Board.Rig.DataFolder, "prefs", "DataStatistics.json");
        Assert.Equal("""{"playtimes":1,"wintimes":0,"apptimes":1}""", File.ReadAllText(statistics));
        Assert.True(game.mWin);
        Assert.False(game.mReadyToControl);

        // The clock has stopped where the game ended.
        flow.Wait(100);
        Assert.Equal(time, game.mUseTime);
    }

    [Fact]
    public void A_slower_repeat_win_keeps_the_earlier_best_time_and_stars()
    {
        using var flow = new UIGameFlowRig();
        var game = flow.Game;
        DataGameProgress.Instance!.CompleteLevel(0, 3, 5);

        flow.ClearBoard(game.mTwoStarsTime);
        flow.Play.RunSeconds(1.4f);

        var win = flow.Play.Board.Control.uiLevelWin!;
        Assert.False(win.mIsNewLevel);
        Assert.Equal(1, win.mStars);
        Assert.True(win.mTime > game.mTwoStarsTime);
        Assert.Equal(5, win.mBestTime);
        var record = DataGameProgress.Instance.GetAllDataLevels()[0];
        Assert.Equal((3, 5), (record.levelStars, record.levelTime));
    }

    [Fact]
    public void The_space_key_pauses_a_game_in_play_but_not_once_the_last_pair_is_matched()
    {
        using var flow = new UIGameFlowRig();
        var pause = flow.Play.Board.Control.uiPause;
        flow.Play.Press(Key.Space);
        Assert.True(pause.GameObject.ActiveSelf);
        pause.Close(false);
        flow.Play.RunSeconds(0.2f);
        Assert.False(pause.GameObject.ActiveSelf);

        flow.ClearBoard(1);
        flow.Play.Press(Key.Space);

        Assert.False(pause.GameObject.ActiveSelf);
    }
}
