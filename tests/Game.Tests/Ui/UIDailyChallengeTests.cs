
namespace Mahjong.GameTests.Ui;

public class UIDailyChallengeTests
{
    // Months by the weekday of their first day and their length: March 2026 starts on a Sunday, August 2026
    // on a Saturday with 31 days (all six weeks), February 2028 is a leap month and February 2027 is not.
    [Theory]
    [InlineData("2026-03-10", 0, 0, 31)]
    [InlineData("2026-08-05", 0, 6, 31)]
    [InlineData("2028-03-10", 1, 2, 29)]
    [InlineData("2027-03-10", 1, 1, 28)]
    public void The_grid_starts_the_month_under_its_weekday_and_shows_each_of_its_days(string today, int monthsBack, int firstCell, int days)
    {
        using var rig = new UIDailyChallengeRig(DateTime.Parse(today));
        rig.OpenFromHome();
        for (int i = 0; i < monthsBack; i++) rig.Tap(rig.Calendar.mLastPage);

        var month = rig.Month;
        Assert.Equal(11 - monthsBack, rig.Calendar.mCurrentCalendarPage);
        var shown = Enumerable.Range(firstCell, days).ToList();
        Assert.Equal(Enumerable.Range(0, 42).Except(shown), rig.EmptyCells());
        Assert.Equal(Enumerable.Range(1, days), month.mCurrentMonthDateItems.Select(c => c.mDate));
        Assert.Same(month.mDateOfMonthItems[firstCell], month.mCurrentMonthDateItems[0]);
        Assert.Equal(days.ToString(), rig.Calendar.mMonthDateMax.Value);
        Assert.Equal(["Sun.", "Mon.", "Tue.", "Wed.", "Thu.", "Fri.", "Sat."], month.mDateOfWeekItems.Select(w => w.mText.Value));
    }

    [Fact]
    public void Today_open_is_chosen_over_earlier_open_days_and_its_board_and_date_are_shown()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        rig.Won(11, 2, 5);
        rig.OpenFromHome();

        var today = rig.Cell(10);
        Assert.Same(today, rig.Month.mSelectedPlayDate);
        Assert.True(today.isToday && today.mToday.ActiveSelf && today.mSelected.ActiveSelf);
        Assert.False(today.mPastDay.ActiveSelf);
        Assert.True(rig.Month.mPlayButtonOn.ActiveSelf);
        Assert.False(rig.Month.mPlayButtonOff.ActiveSelf);
        Assert.Equal("March 10, 2026", rig.Calendar.mCalendarMonthText.Value);
        Assert.True(rig.Calendar.mDailyViewImage.GameObject.ActiveSelf);
        Assert.False(rig.Calendar.GameObject.Find("Preview/AllWon")!.ActiveSelf);
        Assert.Same(rig.Control.mDailyLevelViews[2 * 31 + 10], rig.Calendar.mDailyViewImage.Sprite);
        // Won days wear the crown; open past days the plain look; days to come the faint one.
        Assert.True(rig.Cell(2).mFinishDay.ActiveSelf && !rig.Cell(2).mUnfinishDay.ActiveSelf);
        Assert.True(rig.Cell(3).mPastDay.ActiveSelf && !rig.Cell(3).mFinishDay.ActiveSelf);
        Assert.True(rig.Cell(11).mNotArrived.ActiveSelf && !rig.Cell(11).mArrived.ActiveSelf);
        Assert.Equal(("2", "2"), (rig.Calendar.mMonthCompleteText.Value, rig.Calendar.mAllCompleteText.Value));
        Assert.Equal(2f / 31, rig.Calendar.mMonthCompleteProgress.FillAmount, 4);
    }

    [Fact]
    public void With_today_won_the_latest_open_earlier_day_is_chosen()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        rig.Won(11, 8, 9, 10);
        rig.OpenFromHome();

        Assert.Same(rig.Cell(7), rig.Month.mSelectedPlayDate);
        Assert.Equal("March 7, 2026", rig.Calendar.mCalendarMonthText.Value);
    }

    [Fact]
    public void With_every_arrived_day_won_nothing_is_chosen_play_is_off_and_future_days_do_not_take_taps()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        rig.Won(11, Enumerable.Range(1, 10).ToArray());
        rig.OpenFromHome();

        Assert.Null(rig.Month.mSelectedPlayDate);
        Assert.False(rig.Month.mPlayButtonOn.ActiveSelf);
        Assert.True(rig.Month.mPlayButtonOff.ActiveSelf);
        Assert.False(rig.Calendar.mDailyViewImage.GameObject.ActiveSelf);
        Assert.True(rig.Calendar.GameObject.Find("Preview/AllWon")!.ActiveSelf);
        Assert.Equal("March", rig.Calendar.mCalendarMonthText.Value);

        rig.Tap(rig.Cell(20).GameObject);
        rig.Tap(rig.Month.mPlayButtonOff);

        Assert.Null(rig.Month.mSelectedPlayDate);
        Assert.True(rig.Calendar.IsShow());
        Assert.False(rig.Daily.IsShow());
    }

    [Fact]
    public void A_won_day_can_be_picked_by_a_tap_and_the_frame_leaves_the_day_before()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        rig.Won(11, 4);
        rig.OpenFromHome();

        rig.Tap(rig.Cell(4).GameObject);

        Assert.Same(rig.Cell(4), rig.Month.mSelectedPlayDate);
        Assert.True(rig.Cell(4).mSelected.ActiveSelf);
        Assert.False(rig.Cell(10).mSelected.ActiveSelf);
        Assert.Same(rig.Cell(4).mFinishSelectBgSprite, rig.Cell(4).mFinishBg.Sprite);
        Assert.Equal("March 4, 2026", rig.Calendar.mCalendarMonthText.Value);
    }

    [Fact]
    public void The_month_buttons_stop_at_the_first_and_the_last_page()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        rig.OpenFromHome();
        var calendar = rig.Calendar;
        Assert.Equal(11, calendar.mCurrentCalendarPage);
        Assert.False(calendar.mNextPage.ActiveSelf);
        Assert.True(calendar.mLastPage.ActiveSelf);
        calendar.NextPage();
        Assert.Equal(11, calendar.mCurrentCalendarPage);

        for (int i = 0; i < 11; i++) rig.Tap(calendar.mLastPage, 0.1f);

        Assert.Equal(0, calendar.mCurrentCalendarPage);
        Assert.Equal("April", calendar.mCalendarMonthText.Value[..5]);
        Assert.False(calendar.mLastPage.ActiveSelf);
        Assert.True(calendar.mNextPage.ActiveSelf);
        calendar.LastPage();
        Assert.Equal(0, calendar.mCurrentCalendarPage);
        rig.Tap(calendar.mNextPage, 0.1f);
        Assert.Equal(1, calendar.mCurrentCalendarPage);
    }

    [Fact]
    public void A_sideways_drag_over_the_days_turns_one_month_and_an_upright_one_none()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        rig.OpenFromHome();
        var at = rig.Cell(3).GameObject.Transform.Position;

        Drag(rig, at, at + new System.Numerics.Vector2(300, 20));
        Assert.Equal(10, rig.Calendar.mCurrentCalendarPage);
        Assert.Equal("February", rig.Calendar.mCalendarMonthText.Value[..8]);
        Drag(rig, at, at + new System.Numerics.Vector2(40, 250));
        Assert.Equal(10, rig.Calendar.mCurrentCalendarPage);
        // A drag that starts on a day does not pick it.
        Assert.Equal(28, rig.Month.mSelectedPlayDate!.mDate);
        Drag(rig, at, at - new System.Numerics.Vector2(300, 0));
        Assert.Equal(11, rig.Calendar.mCurrentCalendarPage);
        Drag(rig, at, at - new System.Numerics.Vector2(300, 0));
        Assert.Equal(11, rig.Calendar.mCurrentCalendarPage);
    }

    private static void Drag(UIDailyChallengeRig rig, System.Numerics.Vector2 from, System.Numerics.Vector2 to)
    {
        rig.Rig.Backend.Drag(from, to);
        rig.Settle();
    }

    [Fact]
    public void Back_leaves_for_the_screen_it_came_from_by_the_button_and_by_the_key()
    {
        using var rig = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0));
        rig.OpenFromHome();
        rig.Tap(rig.Calendar.GameObject.Find("TopBar/Back")!);
        Assert.True(rig.Control.uiHome.IsShow());
        Assert.False(rig.Calendar.IsShow());

        rig.OpenFromHome();
        rig.Rig.Backend.PressKey(Mahjong.Engine.Platform.Key.Escape);
        rig.Settle();
        Assert.True(rig.Control.uiHome.IsShow());
        Assert.False(rig.Calendar.IsShow());
    }
}
