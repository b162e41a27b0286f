using Mahjong.Engine.Platform;
using Mahjong.Game.Ads;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;

namespace Mahjong.GameTests.Ui;

public class UIDailyChallengeWinTests
{
    private static readonly DateTime Today = new(2026, 3, 10, 9, 0, 0);

    [Fact]
    public void A_daily_game_won_through_taps_is_recorded_rewarded_and_crowned_on_the_calendar()
    {
        using var rig = new UIDailyChallengeRig(Today);
        int hints = rig.Hints, shuffles = rig.Shuffles;
        rig.OpenFromHome();
        rig.TapPlay();
        Assert.Equal((1, 11, 10, 2 * 31 + 10), (rig.Control.mModeID, rig.Control.mDailyChallengeCalendarPageIndex,
            rig.Control.mDailyChallengeDate, rig.Control.mDailyChallengeId));
        Assert.Equal("Daily", rig.Daily.mLevelID.Value);

        rig.ClearBoard(1);
        var win = rig.RunWinShow();

        int time = rig.Daily.mUseTime;
        Assert.Equal((3, time, time), (win.mStars, win.mTime, win.mBestTime));
        Assert.Equal((rig.Daily.mTwoStarsTime, rig.Daily.mThreeStarsTime), (win.mTwoStarsTime, win.mThreeStarsTime));
        Assert.Equal(StarTimesText(time), win.mTimeText.Value);
        Assert.Equal((hints + 3, shuffles + 1), (rig.Hints, rig.Shuffles));
        // Written to the save file, not only kept in memory.
        var stored = File.ReadAllText(Path.Combine(rig.Rig.DataFolder, "prefs", DataCalendarChallenge.DataCalendarName + ".json"));
        using var record = System.Text.Json.JsonDocument.Parse(stored);
        Assert.Equal(1, record.RootElement.GetProperty("dateReward")[11][9].GetInt32());
        Assert.Equal(time, record.RootElement.GetProperty("dateBestTime")[11][9].GetInt32());

        rig.Tap(win.GameObject.Find("Panel/Collect")!, 0.2f);
        rig.Board.RunSeconds(0.8f);
        Assert.True(rig.Calendar.IsShow());
        Assert.False(rig.Daily.IsShow());
        Assert.Empty(rig.Daily.uiMjList);
        Assert.Equal(11, rig.Calendar.mCurrentCalendarPage);
        Assert.True(rig.Cell(10).mFinishDay.ActiveSelf);
        // The show: the totals read one day less while the crown flies in.
        var show = rig.Rig.Scene.FindObjectsOfType<AnimationDailyFinish>();
        Assert.Single(show);
        Assert.Equal(("0", "0", 0f), (rig.Calendar.mMonthCompleteText.Value, rig.Calendar.mAllCompleteText.Value,
            rig.Calendar.mMonthCompleteProgress.FillAmount));

        rig.Board.RunSeconds(4f);
        Assert.Empty(rig.Rig.Scene.FindObjectsOfType<AnimationDailyFinish>());
        Assert.Equal(("1", "1"), (rig.Calendar.mMonthCompleteText.Value, rig.Calendar.mAllCompleteText.Value));
        Assert.Equal(1f / 31, rig.Calendar.mMonthCompleteProgress.FillAmount, 4);
    }

    private static string StarTimesText(int time) => $"{time / 60:D2}:{time % 60:D2}";

    [Fact]
    public void A_repeat_win_of_a_day_keeps_the_better_time_and_plays_no_show()
    {
        using var rig = new UIDailyChallengeRig(Today);
        rig.Data.CompleteDate(11, 10, 5);
        rig.OpenFromHome();
        // A won today is not picked by itself: the player picks it.
        rig.Tap(rig.Cell(10).GameObject);
        rig.TapPlay();

        rig.ClearBoard(1);
        var win = rig.RunWinShow();

        Assert.Equal(5, win.mBestTime);
        Assert.True(win.mTime > 5);
        Assert.False(rig.Calendar.mShowNewDateComplete);
        rig.Tap(win.GameObject.Find("Panel/Collect")!, 1f);
        Assert.True(rig.Calendar.IsShow());
        Assert.Empty(rig.Rig.Scene.FindObjectsOfType<AnimationDailyFinish>());
        Assert.Equal(5, rig.Data.GetDateBestTime(11, 10));
        Assert.Equal("1", rig.Calendar.mMonthCompleteText.Value);
    }

    // Hints by the stars won and one shuffle; the light stays on the row of the stars won.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(0, 0, 0)]
    public void The_star_reward_is_granted_as_the_pop_up_opens_and_its_row_lights_up(int stars, int moreHints, int moreShuffles)
    {
        using var rig = new UIDailyChallengeRig(Today);
        int hints = rig.Hints, shuffles = rig.Shuffles;
        OpenDailyBoard(rig);

        rig.Control.ShowDailyChallengeWin(stars, 165, 120, 3600, 95);
        rig.Board.RunSeconds(2.7f);
        var win = rig.Control.uiDailyChallengewin!;
        Assert.Equal((hints + moreHints, shuffles + moreShuffles), (rig.Hints, rig.Shuffles));
        rig.Board.RunSeconds(5f);

        var lit = win.mGetRewardBgs.Select(row => row.GameObject.ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == stars - 1), lit);
        Assert.Equal(stars == 3, win.mRotateLight.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), win.mFakeStars.Select(s => s.ActiveSelf));
        Assert.Equal(("60:00", "01:35", "In 02:45", "In 02:00"),
            (win.mTimeText.Value, win.mBestTimeText.Value, win.mTwoStarsTimeText.Value, win.mThreeStarsTimeText.Value));
        Assert.Equal((hints + moreHints, shuffles + moreShuffles), (rig.Hints, rig.Shuffles));
    }

    // Without a rating every third game asks for one after the show; review and check modes ask nothing.
    [Theory]
    [InlineData(0, 6, false, true)]
    [InlineData(4, 4, false, false)]
    [InlineData(0, 4, false, false)]
    [InlineData(0, 6, true, false)]
    public void The_rating_request_follows_the_show_only_when_due_and_never_in_review(int rating, int playTimes, bool review, bool asks)
    {
        using var rig = new UIDailyChallengeRig(Today);
        OpenDailyBoard(rig);
        DataRating.Instance!.mDataRating = rating;
        DataStatistics.Instance!.dataSave.playtimes = playTimes;
        AdControl.Instance!.isInReview = review;

        rig.Control.ShowDailyChallengeWin(2, 165, 120, 130, 95);
        rig.Board.RunSeconds(8f);

        Assert.Equal(asks, rig.Control.uiDailyChallengewin!.mShowRate);
        Assert.Equal(asks, rig.Control.uiTipRate != null);
    }

    [Fact]
    public void Collect_pressed_twice_jumps_once_and_ignores_the_back_key()
    {
        using var rig = new UIDailyChallengeRig(Today);
        OpenDailyBoard(rig);
        rig.Control.ShowDailyChallengeWin(3, 165, 120, 60, 60);
        rig.Board.RunSeconds(3f);
        var win = rig.Control.uiDailyChallengewin!;

        rig.Rig.Backend.PressKey(Key.Escape);
        rig.Board.RunSeconds(0.5f);
        Assert.True(win.IsShow());

        win.Collect();
        rig.Calendar.mLastMonthPage = false;
        win.Collect();
        rig.Board.RunSeconds(1.5f);

        Assert.False(rig.Calendar.mLastMonthPage);
        Assert.True(rig.Control.uiDailyChallengewin == null);
        Assert.True(rig.Calendar.IsShow());
        Assert.False(rig.Daily.IsShow());
        Assert.Empty(rig.Daily.uiMjList);
    }

    [Fact]
    public void Leaving_the_calendar_by_the_back_key_during_the_crowning_takes_the_overlay_away()
    {
        using var rig = new UIDailyChallengeRig(Today);
        OpenDailyBoard(rig);
        rig.Daily.mUseTime = 50;
        rig.Daily.GameWin();
        var win = rig.RunWinShow();
        rig.Tap(win.GameObject.Find("Panel/Collect")!, 1f);
        Assert.Single(rig.Rig.Scene.FindObjectsOfType<AnimationDailyFinish>());

        rig.Rig.Backend.PressKey(Key.Escape);
        rig.Settle();

        Assert.True(rig.Control.uiHome.IsShow());
        Assert.Empty(rig.Rig.Scene.FindObjectsOfType<AnimationDailyFinish>());
    }

    // The pause pop-up's exit and the out-of-moves pop-up's give-up.
    [Theory]
    [InlineData("pause")]
    [InlineData("no match")]
    public void Leaving_a_daily_game_reopens_the_calendar_at_the_played_month(string way)
    {
        using var rig = new UIDailyChallengeRig(Today);
        rig.OpenFromHome();
        rig.Tap(rig.Calendar.mLastPage);
        rig.Tap(rig.Calendar.mLastPage);
        rig.TapPlay();
        Assert.Equal(9, rig.Control.mDailyChallengeCalendarPageIndex);

        if (way == "pause") rig.Control.ShowPause();
        else rig.Control.ShowNoMatch();
        rig.Board.RunSeconds(0.7f);
        var exit = way == "pause" ? rig.Control.uiPause.GameObject.Find("Panel/Home")! : rig.Control.uiNoMatch!.GameObject.Find("Panel/GiveUp")!;
        rig.Tap(exit, 1f);

        Assert.True(rig.Calendar.IsShow());
        Assert.False(rig.Daily.IsShow());
        Assert.Empty(rig.Daily.uiMjList);
        Assert.Equal(9, rig.Calendar.mCurrentCalendarPage);
        Assert.Equal("January", rig.Calendar.mCalendarMonthText.Value[..7]);
    }

    private static void OpenDailyBoard(UIDailyChallengeRig rig)
    {
        rig.OpenFromHome();
        rig.TapPlay();
    }
}
