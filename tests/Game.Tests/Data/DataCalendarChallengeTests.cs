using System.Text.Json.Nodes;
using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class DataCalendarChallengeTests : StoreTest
{
    private static DataCalendarChallenge Calendar => DataCalendarChallenge.Instance!;

    [Theory]
    [InlineData(2025, 1, 15)]
    [InlineData(2025, 3, 10)]
    [InlineData(2024, 12, 31)]
    [InlineData(2024, 2, 29)]
    public void A_first_start_holds_the_twelve_months_ending_with_this_one_all_open(int year, int month, int day)
    {
        SetToday(year, month, day);
        AssertWindowEndsWith(year, month);
        Assert.Equal(0, Calendar.GetAllCompleteDateCount());
        Assert.True(Calendar.GetTodayChallenge());
        Assert.NotNull(Stored("DataCalendar"));
    }

    [Fact]
    public void A_first_start_in_january_runs_from_february_of_last_year()
    {
        SetToday(2025, 1, 2);
        Assert.Equal(new[] { 2024, 2024, 2024, 2024, 2024, 2024, 2024, 2024, 2024, 2024, 2024, 2025 }, Calendar.GetYears());
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 1 }, Calendar.GetMonths());
        Assert.Equal(29, Calendar.GetDates(0).Count);
    }

    [Theory]
    [InlineData(2024, 29)]
    [InlineData(2025, 28)]
    [InlineData(2000, 29)]
    [InlineData(2100, 28)]
    public void A_february_page_has_the_days_of_its_own_year(int year, int days)
    {
        SetToday(year, 3, 1);
        var february = Calendar.GetNewCalendarPageIndex(year, 2);
        Assert.Equal(10, february);
        Assert.Equal(days, Calendar.GetDates(february).Count);
        Assert.Equal(days, Calendar.dataCalendar.dateBestTime[february].Count);
    }

    [Fact]
    public void The_month_after_drops_only_the_oldest_page_and_keeps_the_others_marks()
    {
        Calendar.CompleteDate(0, 3, 40);   // April 2024
        Calendar.CompleteDate(5, 30, 50);  // September 2024
        Calendar.CompleteDate(11, 10, 60); // March 2025

        SetToday(2025, 4, 1);
        Restart();

        AssertWindowEndsWith(2025, 4);
        Assert.Equal(2, Calendar.GetAllCompleteDateCount());
        Assert.True(Calendar.GetDateComplete(4, 30));
        Assert.Equal(50, Calendar.GetDateBestTime(4, 30));
        Assert.Equal(60, Calendar.GetDateBestTime(10, 10));
        Assert.Equal(Zeros(30), "[" + string.Join(",", Calendar.GetDates(11)) + "]");
    }

    [Theory]
    [InlineData(2026, 6)]
    [InlineData(2027, 2)]
    [InlineData(2031, 12)]
    public void A_start_after_more_than_a_year_away_replaces_every_page(int year, int month)
    {
        for (var page = 0; page < 12; page++) Calendar.CompleteDate(page, 1, 30);

        SetToday(year, month, 1);
        Restart();

        AssertWindowEndsWith(year, month);
        Assert.Equal(0, Calendar.GetAllCompleteDateCount());
        Assert.All(Calendar.dataCalendar.dateBestTime, times => Assert.All(times, t => Assert.Equal(0, t)));
    }

    [Fact]
    public void A_restart_in_the_same_month_changes_nothing()
    {
        Calendar.CompleteDate(3, 7, 80);
        var before = Stored("DataCalendar");
        SetToday(2025, 3, 31);
        Restart();
        Assert.Equal(before, Stored("DataCalendar"));
    }

    [Fact]
    public void A_clock_set_back_leaves_the_window_and_reads_today_on_that_months_page()
    {
        Calendar.CompleteDate(7, 15, 80); // November 2024
        var before = Stored("DataCalendar");

        SetToday(2024, 11, 15);
        Restart();
        Assert.Equal(before, Stored("DataCalendar"));
        Assert.False(Calendar.GetTodayChallenge());
        SetToday(2024, 11, 16);
        Assert.True(Calendar.GetTodayChallenge());

        // The window's February has 28 days, so the 29th of a leap year's February has no challenge to play.
        SetToday(2024, 2, 29);
        Restart();
        Assert.False(Calendar.GetTodayChallenge());
    }

    [Fact]
    public void Completing_a_day_keeps_the_best_time_and_close_todays_challenge()
    {
        Assert.True(Calendar.GetTodayChallenge());
        Calendar.CompleteDate(11, 10, 0);
        Assert.False(Calendar.GetTodayChallenge());
        Assert.Equal(0, Calendar.GetDateBestTime(11, 10));

        Calendar.CompleteDate(11, 10, 120);
        Calendar.CompleteDate(11, 10, 150);
        Assert.Equal(120, Calendar.GetDateBestTime(11, 10));
        Calendar.CompleteDate(11, 10, 90);
        Assert.Equal(90, Calendar.GetDateBestTime(11, 10));
        Assert.True(Calendar.GetDateComplete(11, 10));
        Assert.False(Calendar.GetDateComplete(11, 11));

        Restart();
        Assert.Equal(90, Calendar.GetDateBestTime(11, 10));
        Assert.Equal(1, Calendar.GetAllCompleteDateCount());
    }

    [Theory]
    [InlineData(-1, 5)]
    [InlineData(12, 5)]
    [InlineData(11, 0)]
    [InlineData(11, 32)]
    [InlineData(10, 29)] // February 2025
    public void APlaceOutsideTheWindowReadsCompletedWithoutATimeAndCannotBeCompleted(int page, int date)
    {
        _ = Calendar;
        DeleteStored("DataCalendar");
        Calendar.CompleteDate(page, date, 50);
        Assert.Null(Stored("DataCalendar"));
        Assert.True(Calendar.GetDateComplete(page, date));
        Assert.Equal(0, Calendar.GetDateBestTime(page, date));
        Assert.Equal(0, Calendar.GetAllCompleteDateCount());
    }

    [Fact]
    public void Pages_are_found_by_year_and_month()
    {
        Assert.Equal(0, Calendar.GetNewCalendarPageIndex(2024, 4));
        Assert.Equal(11, Calendar.GetNewCalendarPageIndex(2025, 3));
        Assert.Equal(-1, Calendar.GetNewCalendarPageIndex(2024, 3));
        Assert.Equal(-1, Calendar.GetNewCalendarPageIndex(2025, 4));
        Assert.Empty(Calendar.GetDates(-1));
    }

    public static TheoryData<string, Action<JsonObject>, int> BrokenRecords => new()
    {
        { "a page missing", record => RemoveFirstPage(record), 3 },
        { "a short day list", record => Truncate(record, "dateReward", 5, 10), 3 },
        { "a long time list", record => ((JsonArray)record["dateBestTime"]![5]!).Add(7), 3 },
        { "no best times", record => record.Remove("dateBestTime"), 3 },
        { "months out of order", record => Swap(record, 5, 6), 3 },
        { "no years", record => record["years"] = null, 0 },
        { "thirteen pages", record => AddPageAtTheFront(record), 3 },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_stored_record_with_wrong_pages_is_mended_keeping_the_marks_that_fit(string broken, Action<JsonObject> breakIt, int kept)
    {
        Calendar.CompleteDate(1, 31, 70);  // May 2024
        Calendar.CompleteDate(5, 9, 20);   // September 2024
        Calendar.CompleteDate(11, 10, 60); // March 2025
        var record = JsonNode.Parse(Stored("DataCalendar")!)!.AsObject();
        breakIt(record);
        Store("DataCalendar", record.ToJsonString());

        AssertWindowEndsWith(2025, 3);
        Assert.True(kept == Calendar.GetAllCompleteDateCount(), broken);
        if (kept == 3) Assert.True(Calendar.GetDateComplete(1, 31) && Calendar.GetDateComplete(5, 9), broken);
        var mended = JsonNode.Parse(Stored("DataCalendar")!)!;
        Assert.Equal(12, mended["dateReward"]!.AsArray().Count);
        Assert.Equal(12, mended["dateBestTime"]!.AsArray().Count);
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_and_starts_afresh()
    {
        Store("DataCalendar", "{\"years\":[2024,\"x\"]}");
        AssertWindowEndsWith(2025, 3);
        Assert.Equal(1, KeptAsideCount("DataCalendar"));
        Assert.StartsWith("{\"years\":[2024,", Stored("DataCalendar"));
    }

    private static void AssertWindowEndsWith(int year, int month)
    {
        var expected = Enumerable.Range(0, 12).Select(i => new DateTime(year, month, 1).AddMonths(i - 11)).ToList();
        Assert.Equal(expected.Select(d => d.Year), Calendar.GetYears());
        Assert.Equal(expected.Select(d => d.Month), Calendar.GetMonths());
        Assert.Equal(expected.Select(d => DateTime.DaysInMonth(d.Year, d.Month)),
            Enumerable.Range(0, 12).Select(page => Calendar.GetDates(page).Count));
        Assert.Equal(expected.Select(d => DateTime.DaysInMonth(d.Year, d.Month)),
            Calendar.dataCalendar.dateBestTime.Select(times => times.Count));
    }

    private static readonly string[] Lists = ["years", "months", "dateReward", "dateBestTime"];

    private static void RemoveFirstPage(JsonObject record)
    {
        foreach (var list in Lists) record[list]!.AsArray().RemoveAt(0);
    }

    private static void AddPageAtTheFront(JsonObject record)
    {
        record["years"]!.AsArray().Insert(0, 2024);
        record["months"]!.AsArray().Insert(0, 3);
        record["dateReward"]!.AsArray().Insert(0, JsonNode.Parse(Zeros(31)));
        record["dateBestTime"]!.AsArray().Insert(0, JsonNode.Parse(Zeros(31)));
    }

    private static void Truncate(JsonObject record, string list, int page, int keep)
    {
        var days = record[list]!.AsArray()[page]!.AsArray();
        while (days.Count > keep) days.RemoveAt(days.Count - 1);
    }

    private static void Swap(JsonObject record, int first, int second)
    {
        foreach (var list in Lists)
        {
            var pages = record[list]!.AsArray();
            var a = pages[first]!.DeepClone();
            pages[first] = pages[second]!.DeepClone();
            pages[second] = a;
        }
    }
}
