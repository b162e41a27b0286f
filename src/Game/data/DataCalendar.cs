using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// The daily challenge window: twelve consecutive months (pages), oldest first, each with a completion mark
/// and a best time per day of the month.
/// </summary>
public sealed class DataCalendar
{
    private const int Pages = 12;

    public List<int> years = [];
    public List<int> months = [];
    public List<List<int>> dateReward = [];
    public List<List<int>> dateBestTime = [];

    /// <summary>The first-run record: the twelve months of last year, nothing completed.</summary>
    public DataCalendar()
    {
        var lastYear = Clock.LocalNow.Year - 1;
        for (var month = 1; month <= Pages; month++) AddPage(lastYear, month);
    }

    public static int GetDaysOfMonth(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>
    /// Moves the window on to end with the current month, dropping the oldest pages with their marks. A clock
    /// at or before the newest page changes nothing.
    /// </summary>
    public void CheckUpdateMonths()
    {
        var now = Clock.LocalNow;
        int c = now.Year, d = now.Month;
        int a = years[^1], b = months[^1];

        var added = new List<(int Year, int Month)>();
        if (a == c && d > b)
        {
            AddMonths(added, a, b + 1, d);
        }
        else if (c == a + 1)
        {
            AddMonths(added, a, b + 1, 12);
            AddMonths(added, c, 1, d);
        }
        else if (c >= a + 2)
        {
            AddMonths(added, c - 1, 1, 12);
            AddMonths(added, c, 1, d);
        }
        if (added.Count > Pages) added.RemoveRange(0, added.Count - Pages);

        var dropped = Math.Min(added.Count, years.Count);
        years.RemoveRange(0, dropped);
        months.RemoveRange(0, dropped);
        dateReward.RemoveRange(0, dropped);
        dateBestTime.RemoveRange(0, dropped);
        foreach (var (year, month) in added) AddPage(year, month);
    }

    /// <summary>
    /// Rebuilds a stored record whose pages are not twelve consecutive, well-formed months: the twelve months
    /// that end with its newest readable page, each keeping the stored marks and times that fit. True when
    /// something had to change.
    /// </summary>
    internal bool MendPages()
    {
        if (IsWellFormed()) return MendDays();
        years ??= [];
        months ??= [];
        dateReward ??= [];
        dateBestTime ??= [];
        var newest = NewestReadablePage();
        var end = newest < 0 ? new DateTime(Clock.LocalNow.Year - 1, 12, 1) : new DateTime(years[newest], months[newest], 1);

        List<int> keptYears = [], keptMonths = [];
        List<List<int>> keptRewards = [], keptTimes = [];
        for (var month = end.AddMonths(1 - Pages); month <= end; month = month.AddMonths(1))
        {
            var page = PageOf(month.Year, month.Month);
            var days = GetDaysOfMonth(month.Year, month.Month);
            keptYears.Add(month.Year);
            keptMonths.Add(month.Month);
            keptRewards.Add(ListMending.Fit(Inner(dateReward, page), days, _ => 0, out _));
            keptTimes.Add(ListMending.Fit(Inner(dateBestTime, page), days, _ => 0, out _));
        }
        (years, months, dateReward, dateBestTime) = (keptYears, keptMonths, keptRewards, keptTimes);
        MendDays();
        return true;
    }

    /// <summary>Marks other than 1 read as not completed; best times are kept within a day.</summary>
    private bool MendDays()
    {
        var mended = false;
        for (var page = 0; page < Pages; page++)
        {
            for (var day = 0; day < dateReward[page].Count; day++)
            {
                var mark = dateReward[page][day] == 1 ? 1 : 0;
                var time = Math.Clamp(dateBestTime[page][day], 0, DataGameProgress.MaxTime);
                if (mark == dateReward[page][day] && time == dateBestTime[page][day]) continue;
                (dateReward[page][day], dateBestTime[page][day]) = (mark, time);
                mended = true;
            }
        }
        return mended;
    }

    private void AddPage(int year, int month)
    {
        var days = GetDaysOfMonth(year, month);
        years.Add(year);
        months.Add(month);
        dateReward.Add(new List<int>(new int[days]));
        dateBestTime.Add(new List<int>(new int[days]));
    }

    private static void AddMonths(List<(int, int)> pairs, int year, int from, int to)
    {
        for (var month = from; month <= to; month++) pairs.Add((year, month));
    }

    private bool IsWellFormed()
    {
        if (years is null || months is null || dateReward is null || dateBestTime is null) return false;
        if (years.Count != Pages || months.Count != Pages || dateReward.Count != Pages || dateBestTime.Count != Pages)
            return false;
        for (var page = 0; page < Pages; page++)
        {
            if (!IsReadable(page)) return false;
            var days = GetDaysOfMonth(years[page], months[page]);
            if (dateReward[page]?.Count != days || dateBestTime[page]?.Count != days) return false;
            if (page > 0 && new DateTime(years[page - 1], months[page - 1], 1).AddMonths(1)
                != new DateTime(years[page], months[page], 1)) return false;
        }
        return true;
    }

    // The first and last years are left out so that the months around a page are all real dates.
    private bool IsReadable(int page) =>
        page < years.Count && page < months.Count && years[page] is > 1 and < 9999 && months[page] is >= 1 and <= 12;

    private int NewestReadablePage()
    {
        for (var page = Math.Min(years.Count, months.Count) - 1; page >= 0; page--)
            if (IsReadable(page)) return page;
        return -1;
    }

    /// <summary>The first page of that month, or -1.</summary>
    internal int PageOf(int year, int month)
    {
        for (var page = 0; page < Math.Min(years.Count, months.Count); page++)
            if (years[page] == year && months[page] == month) return page;
        return -1;
    }

    private static List<int>? Inner(List<List<int>> lists, int page) => page >= 0 && page < lists.Count ? lists[page] : null;
}
