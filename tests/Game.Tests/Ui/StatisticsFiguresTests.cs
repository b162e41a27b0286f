using Mahjong.Game.Data;
using Mahjong.Game.Screens;

namespace Mahjong.GameTests.Ui;

public class StatisticsFiguresTests
{
    private static readonly DateOnly Today = new(2025, 3, 10);

    // A board's tile count by its id, so every band can be reached: normal id 5 has 40 tiles, daily ids 100 and more have 144.
    private static int NormalTiles(int id) => id < 10 ? 8 * id : 144;
    private static int DailyTiles(int id) => id < 100 ? 20 : 144;

    private static List<DataLevel> Levels(params (int Id, int Stars, int Time)[] completed)
    {
        var levels = Enumerable.Range(0, 1800).Select(id => new DataLevel { id = id }).ToList();
        foreach (var (id, stars, time) in completed) (levels[id].levelState, levels[id].levelStars, levels[id].levelTime) = (2, stars, time);
        return levels;
    }

    /// <summary>February and March 2025, with the given days of each completed in the given times.</summary>
    private static DataCalendar Calendar(int[] februaryDays, int[] marchDays, int seconds = 30)
    {
        var calendar = new DataCalendar { years = [2025, 2025], months = [2, 3], dateReward = [], dateBestTime = [] };
        foreach (var (days, length) in new[] { (februaryDays, 28), (marchDays, 31) })
        {
            calendar.dateReward.Add(Enumerable.Range(1, length).Select(d => days.Contains(d) ? 1 : 0).ToList());
            calendar.dateBestTime.Add(Enumerable.Range(1, length).Select(d => days.Contains(d) ? seconds : 0).ToList());
        }
        return calendar;
    }

    private static StatisticsFigures Compute(List<DataLevel> levels, DataCalendar calendar, DataPlayRecordSave record) =>
        StatisticsFigures.Compute(levels, NormalTiles, calendar, DailyTiles, record, Today);

    public static TheoryData<string, int, int, int?, int, string, int> Games => new()
    {
        // won, given up → played, won, win rate; the streak's last day and today → current streak
        { "no games", 0, 0, null, 0, "2025-03-10", 0 },
        { "all won", 3, 0, 100, 0, "2025-03-10", 0 },
        { "some won, rounded up", 2, 1, 67, 0, "2025-03-10", 0 },
        { "seven of nine, rounded up", 7, 2, 78, 0, "2025-03-10", 0 },
        { "one of eight, rounded down", 1, 7, 13, 0, "2025-03-10", 0 },
        { "one lost of many", 199, 1, 99, 0, "2025-03-10", 0 },
        { "one won of many", 1, 299, 1, 0, "2025-03-10", 0 },
        { "streak through today", 1, 0, 100, 20250310, "2025-03-10", 4 },
        { "streak through yesterday", 1, 0, 100, 20250309, "2025-03-10", 4 },
        { "streak broken by a missed day", 1, 0, 100, 20250308, "2025-03-10", 0 },
        { "streak across a month end", 1, 0, 100, 20250228, "2025-03-01", 4 },
        { "streak across a year end", 1, 0, 100, 20241231, "2025-01-01", 4 },
        { "streak of a later day than today", 1, 0, 100, 20250311, "2025-03-10", 0 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Games_and_the_streak_come_from_the_play_record(string _, int won, int givenUp, int? rate, int lastDay, string today, int streak)
    {
        var record = new DataPlayRecordSave { won = won, givenUp = givenUp, streakLastDay = lastDay, streakDays = 4, streakBest = 7 };

        var figures = StatisticsFigures.Compute(Levels(), NormalTiles, Calendar([], []), DailyTiles, record, DateOnly.Parse(today));

        Assert.Equal((won + givenUp, won, rate), (figures.Played, figures.Won, figures.WinRate));
        Assert.Equal((streak, 7), (figures.Streak, figures.BestStreak));
    }

    [Fact]
    public void A_fresh_profile_has_nothing_but_the_size_of_each_pack()
    {
        var figures = Compute(Levels(), new DataCalendar(), new DataPlayRecordSave());

        Assert.Equal((0, 0, 0, 0), (figures.Played, figures.Stars, figures.DailyThisMonth, figures.PackCompleted.Sum()));
        Assert.Equal([120, 120, 120, 120, 120, 120, 120, 120, 120, 120, 180, 180, 180, 60], figures.PackLevels);
        Assert.All(figures.BandBest, Assert.Null);
        Assert.All(figures.BandAverage, Assert.Null);
    }

    [Fact]
    public void Levels_count_in_their_own_pack_and_only_completed_ones_give_stars()
    {
        var levels = Levels((0, 3, 40), (119, 2, 40), (120, 1, 40), (1200, 3, 40), (1799, 2, 40));
        (levels[5].levelState, levels[5].levelStars) = (1, 3);

        var figures = Compute(levels, Calendar([], []), new DataPlayRecordSave());

        Assert.Equal(11, figures.Stars);
        Assert.Equal([2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 1], figures.PackCompleted);
    }

    [Fact]
    public void Daily_challenges_this_month_count_the_current_months_days_only()
    {
        var figures = Compute(Levels(), Calendar([1, 2, 28], [1, 9, 10]), new DataPlayRecordSave());
        Assert.Equal(3, figures.DailyThisMonth);

        var outOfWindow = StatisticsFigures.Compute(Levels(), NormalTiles, Calendar([1], [1]), DailyTiles, new DataPlayRecordSave(), new DateOnly(2025, 5, 1));
        Assert.Equal(0, outOfWindow.DailyThisMonth);
    }

    [Fact]
    public void The_best_time_of_a_band_is_the_fastest_of_levels_days_and_record_and_the_average_is_the_records()
    {
        // Level 5 has 40 tiles (band 1) and level 2 has 16 (band 0); a time of 0 is no time.
        var levels = Levels((5, 3, 61), (2, 3, 0), (4, 3, 45));
        // February's days are daily ids 32 and 33 (20 tiles); March 9 is id 71.
        var calendar = Calendar([1, 2], [9], seconds: 25);
        var record = new DataPlayRecordSave
        {
            won = 5,
            bandWins = [2, 3, 0, 0],
            bandSeconds = [55, 200, 0, 0],
            bandBest = [26, 58, 0, 0],
        };

        var figures = Compute(levels, calendar, record);

        Assert.Equal(new int?[] { 25, 58, null, null }, figures.BandBest);
        Assert.Equal(new int?[] { 28, 67, null, null }, figures.BandAverage);
    }
}
