using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class DataPlayRecordTests : StoreTest
{
    [Fact]
    public void Games_ended_are_kept_under_their_own_key_and_read_back_after_a_restart()
    {
        SetToday(2025, 3, 15);
        _ = DataGameProgress.Instance!;
        _ = DataCalendarChallenge.Instance!;
        _ = DataStatistics.Instance!;
        var others = StoredFiles();
        var record = DataPlayRecord.Instance!;
        record.WinGame(36, 50);
        record.WinGame(30, 70);
        record.WinGame(144, 400);
        record.GiveUpGame();
        record.WinDailyGame(72, 90, 2025, 3, 15);

        Restart();
        var read = DataPlayRecord.Instance!.save;
        Assert.Equal((4, 1), (read.won, read.givenUp));
        Assert.Equal([2, 1, 0, 1], read.bandWins);
        Assert.Equal([120, 90, 0, 400], read.bandSeconds);
        Assert.Equal([50, 90, 0, 400], read.bandBest);
        Assert.Equal((20250315, 1, 1), (read.streakLastDay, read.streakDays, read.streakBest));
        // Nothing but the new key was written.
        var files = StoredFiles();
        Assert.Equal(others.Keys.Append("DataPlayRecord.json").Order(), files.Keys);
        Assert.All(others, entry => Assert.Equal(entry.Value, files[entry.Key]));
    }

    // Each win is of that day's challenge, won on that day, unless the date is marked with "past:".
    [Theory]
    [InlineData("2025-03-10 2025-03-11 2025-03-12", "2025-03-12", 3, 3)]
    [InlineData("2025-03-10 2025-03-11 2025-03-12", "2025-03-13", 3, 3)]
    [InlineData("2025-03-10 2025-03-11 2025-03-12", "2025-03-14", 0, 3)]
    [InlineData("2025-03-10 2025-03-11 2025-03-13", "2025-03-13", 1, 2)]
    [InlineData("2025-01-30 2025-01-31 2025-02-01", "2025-02-01", 3, 3)]
    [InlineData("2024-02-28 2024-02-29 2024-03-01", "2024-03-01", 3, 3)]
    [InlineData("2024-12-31 2025-01-01", "2025-01-01", 2, 2)]
    [InlineData("2025-03-10 2025-03-10 2025-03-11", "2025-03-11", 2, 2)]
    [InlineData("2025-03-10 past:2025-03-09 2025-03-11", "2025-03-11", 2, 2)]
    [InlineData("past:2025-03-09", "2025-03-10", 0, 0)]
    public void The_streak_counts_days_in_a_row_with_that_days_challenge_won(string wins, string today, int current, int best)
    {
        foreach (var win in wins.Split(' '))
        {
            bool past = win.StartsWith("past:");
            var day = DateOnly.Parse(win.Replace("past:", ""));
            var played = past ? day.AddDays(1) : day;
            SetToday(played.Year, played.Month, played.Day);
            DataPlayRecord.Instance!.WinDailyGame(20, 30, day.Year, day.Month, day.Day);
        }
        Restart();
        var record = DataPlayRecord.Instance!.save;
        Assert.Equal(current, DataPlayRecord.CurrentStreak(record, DateOnly.Parse(today)));
        Assert.Equal(best, record.streakBest);
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_and_counting_starts_afresh()
    {
        Store(DataPlayRecord.SaveName, "{\"won\":3,\"givenUp\":");

        DataPlayRecord.Instance!.GiveUpGame();

        Assert.Equal(1, KeptAsideCount(DataPlayRecord.SaveName));
        Assert.Equal((0, 1), (DataPlayRecord.Instance.save.won, DataPlayRecord.Instance.save.givenUp));
        Assert.Contains(lines, l => l.Text.Contains(DataPlayRecord.SaveName));
    }

    [Fact]
    public void A_damaged_record_keeps_what_reads_and_brings_the_rest_back_in_range()
    {
        Store(DataPlayRecord.SaveName,
            """{"won":-4,"givenUp":"x","bandWins":[2,1],"bandSeconds":[100,50,7,8,9],"bandBest":[40,-1,0,0],"streakLastDay":20251399,"streakDays":5,"streakBest":6}""");

        var record = DataPlayRecord.Instance!.save;

        Assert.Equal((0, 0), (record.won, record.givenUp));
        Assert.Equal([2, 1, 0, 0], record.bandWins);
        Assert.Equal([100, 50, 7, 8], record.bandSeconds);
        Assert.Equal([40, 0, 0, 0], record.bandBest);
        Assert.Equal((0, 0, 6), (record.streakLastDay, record.streakDays, record.streakBest));
        // The mended record is what the next start reads.
        Restart();
        Assert.Equal([2, 1, 0, 0], DataPlayRecord.Instance!.save.bandWins);
    }
}
