using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Data;
using Mahjong.Rules;

namespace Mahjong.Game.Screens;

/// <summary>
/// The month grid of the calendar: a row of weekday names over six weeks of day cells, built once and filled
/// for whichever month is shown, with the play button of the picked day.
/// </summary>
public sealed class UIDailyChallengeCalendarMonthItem : Component
{
    public const int DateCellCount = 42;
    private static readonly string[] WeekNames = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];

    public GameObject mDateItemParent = null!;
    public GameObject mPlayButtonOn = null!;
    public GameObject mPlayButtonOff = null!;
    public List<UIDailyChallengeCalendarWeekItem> mDateOfWeekItems = new();
    public List<UIDailyChallengeCalendarDateItem> mDateOfMonthItems = new();
    public UIDailyChallengeCalendarDateItem? mSelectedPlayDate;
    public Callback<int, int, int, int>? mClickShowViewCallback;
    public Callback<int, int, int, int, int>? mClickPlayCallback;
    public List<UIDailyChallengeCalendarDateItem> mCurrentMonthDateItems = new();

    public void SetData() => CreateCalendarDateItems();

    public void CreateCalendarDateItems()
    {
        foreach (var name in WeekNames)
        {
            var week = UIDailyChallengeCalendarWeekItem.Create(mDateItemParent);
            if (week == null) continue;
            week.SetWeekText(name);
            mDateOfWeekItems.Add(week);
        }
        for (int i = 0; i < DateCellCount; i++)
        {
            var cell = UIDailyChallengeCalendarDateItem.Create(mDateItemParent);
            if (cell == null) continue;
            cell.SetSelectCallback(UpdateSelectedPlay);
            mDateOfMonthItems.Add(cell);
        }
    }

    public void SetClickShowViewCallback(Callback<int, int, int, int> callback) => mClickShowViewCallback = callback;

    public void SetClickPlayCallback(Callback<int, int, int, int, int> callback) => mClickPlayCallback = callback;

    /// <summary>Fills the grid with a month and picks the latest open day of those that have come.</summary>
    public void UpdateData(int calendarPageIndex, int year, int month)
    {
        Log.Info(year + "-" + month);
        int firstWeekday = (int)new DateTime(year, month, 1).DayOfWeek;
        int days = DataCalendar.GetDaysOfMonth(year, month);
        var marks = DataCalendarChallenge.Instance?.GetDates(calendarPageIndex) ?? [];

        for (int i = 0; i < firstWeekday && i < mDateOfMonthItems.Count; i++) mDateOfMonthItems[i].SetActive(false);
        mCurrentMonthDateItems.Clear();
        for (int i = firstWeekday; i < mDateOfMonthItems.Count; i++)
        {
            var cell = mDateOfMonthItems[i];
            int date = i - firstWeekday + 1;
            if (date > days)
            {
                cell.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            bool finish = date - 1 < marks.Count && marks[date - 1] == 1;
            cell.UpdateState(calendarPageIndex, year, month, date, finish);
            mCurrentMonthDateItems.Add(cell);
        }

        UIDailyChallengeCalendarDateItem? candidate = null;
        foreach (var cell in mCurrentMonthDateItems)
        {
            if (!cell.isArrivedDay) break;
            if (!cell.mFinish) candidate = cell;
        }
        if (candidate != null) candidate.Select();
        else
        {
            mPlayButtonOff.SetActive(true);
            mPlayButtonOn.SetActive(false);
            mSelectedPlayDate = null;
        }
    }

    public void UpdateSelectedPlay(bool select, UIDailyChallengeCalendarDateItem date)
    {
        if (!select) return;
        if (mSelectedPlayDate != null && mSelectedPlayDate != date) mSelectedPlayDate.CloseSelect();
        mSelectedPlayDate = date;
        mPlayButtonOff.SetActive(false);
        mPlayButtonOn.SetActive(true);
        mClickShowViewCallback?.Invoke(date.mYear, date.mMonth, date.mDate, DailyIds.Of(date.mMonth, date.mDate));
    }

    /// <summary>The play button: plays the picked day, completed or not.</summary>
    public void Play()
    {
        var day = mSelectedPlayDate;
        if (day == null) return;
        Log.Info("mSelectedPlayDate = " + day.mYear + "-" + day.mMonth + "-" + day.mDate);
        int id = DailyIds.Of(day.mMonth, day.mDate);
        Log.Info("DailyLevelId = " + id);
        mClickPlayCallback?.Invoke(day.mCalendarPageIndex, day.mYear, day.mMonth, day.mDate, id);
    }

    /// <summary>The cell of a date of the shown month; the grid itself for a date the month does not have.</summary>
    public GameObject GetDateTransform(int dateInMonth) =>
        dateInMonth >= 1 && dateInMonth <= mCurrentMonthDateItems.Count ? mCurrentMonthDateItems[dateInMonth - 1].GameObject : GameObject;
}
