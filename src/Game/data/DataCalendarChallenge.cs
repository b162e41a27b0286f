using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// The daily challenge calendar: which days of the last twelve months were completed, and their best times.
/// The window moves on to the current month once per start. A page index of -1 (a month outside the window)
/// reads as completed with no time and cannot be completed; so does any other place outside the window.
/// </summary>
public sealed class DataCalendarChallenge : Singleton<DataCalendarChallenge>
{
    public const string DataCalendarName = "DataCalendar";

    public DataCalendar dataCalendar = new();

    protected override void Awake() => Init();

    private void Init()
    {
        dataCalendar = StoredRecord.Load<DataCalendar>(DataCalendarName) ?? new DataCalendar();
        if (dataCalendar.MendPages()) Log.Warning($"{DataCalendarName}: mended the stored months");
        dataCalendar.CheckUpdateMonths();
        Save();
    }

    public void Save() => StoredRecord.Save(DataCalendarName, dataCalendar);

    public int GetNewCalendarPageIndex(int year, int month) => dataCalendar.PageOf(year, month);

    public List<int> GetYears() => dataCalendar.years;

    public List<int> GetMonths() => dataCalendar.months;

    public List<int> GetDates(int calendarIndex) => IsPage(calendarIndex) ? dataCalendar.dateReward[calendarIndex] : [];

    public bool GetDateComplete(int calendarIndex, int date) =>
        !IsDay(calendarIndex, date) || dataCalendar.dateReward[calendarIndex][date - 1] == 1;

    public int GetDateBestTime(int calendarIndex, int date) =>
        IsDay(calendarIndex, date) ? dataCalendar.dateBestTime[calendarIndex][date - 1] : 0;

    /// <summary>Marks the day completed and keeps its best time (a stored 0 is no time yet).</summary>
    public void CompleteDate(int calendarIndex, int date, int time)
    {
        if (!IsDay(calendarIndex, date)) return;
        dataCalendar.dateReward[calendarIndex][date - 1] = 1;
        var times = dataCalendar.dateBestTime[calendarIndex];
        if (times[date - 1] == 0 || time < times[date - 1]) times[date - 1] = time;
        Save();
    }

    /// <summary>Whether today's challenge is still open, read on the first page of this month of any year.</summary>
    public bool GetTodayChallenge()
    {
        var today = Clock.LocalNow;
        var page = dataCalendar.months.IndexOf(today.Month);
        // A clock set back can land on a day the stored month does not have (29 February).
        return page >= 0 && IsDay(page, today.Day) && dataCalendar.dateReward[page][today.Day - 1] == 0;
    }

    public int GetAllCompleteDateCount()
    {
        var count = 0;
        foreach (var days in dataCalendar.dateReward)
            foreach (var mark in days)
                if (mark == 1) count++;
        return count;
    }

    private bool IsPage(int calendarIndex) => calendarIndex >= 0 && calendarIndex < dataCalendar.years.Count;

    private bool IsDay(int calendarIndex, int date) =>
        IsPage(calendarIndex) && date >= 1 && date <= dataCalendar.dateReward[calendarIndex].Count;
}
