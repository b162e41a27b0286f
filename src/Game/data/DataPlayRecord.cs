using System.Globalization;
using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// Keeps how each game ended, for the statistics: a game counts once, when it is won or given up. Its own
/// save key, so the records the game kept before it stay exactly as they were.
/// </summary>
public sealed class DataPlayRecord : Singleton<DataPlayRecord>
{
    public const string SaveName = "DataPlayRecord";

    /// <summary>Far beyond any real count or time, and short of overflow when added up.</summary>
    private const int MaxCount = 1_000_000_000;

    public DataPlayRecordSave save = new();

    protected override void Awake() => InitData();

    private void InitData()
    {
        var stored = StoredRecord.Load<DataPlayRecordSave>(SaveName);
        if (stored is null)
        {
            save = new DataPlayRecordSave();
            Save();
            return;
        }
        save = stored;
        if (!Mend(save)) return;
        Log.Warning($"{SaveName}: mended the stored counts");
        Save();
    }

    private static bool Mend(DataPlayRecordSave record)
    {
        bool mended = false;
        record.bandWins = FitBands(record.bandWins, ref mended);
        record.bandSeconds = FitBands(record.bandSeconds, ref mended);
        record.bandBest = FitBands(record.bandBest, ref mended);
        var before = (record.won, record.givenUp, record.streakLastDay, record.streakDays, record.streakBest);
        record.won = InRange(record.won);
        record.givenUp = InRange(record.givenUp);
        record.streakDays = InRange(record.streakDays);
        record.streakBest = InRange(record.streakBest);
        // A day that is no date cannot be continued from.
        if (record.streakLastDay != 0 && DayOf(record.streakLastDay) is null) (record.streakLastDay, record.streakDays) = (0, 0);
        return mended || before != (record.won, record.givenUp, record.streakLastDay, record.streakDays, record.streakBest);
    }

    private static List<int> FitBands(List<int>? stored, ref bool mended)
    {
        var fitted = ListMending.Fit(stored, TileBand.Count, _ => 0, out bool refitted);
        for (int i = 0; i < fitted.Count; i++)
        {
            int value = InRange(fitted[i]);
            refitted |= value != fitted[i];
            fitted[i] = value;
        }
        mended |= refitted;
        return fitted;
    }

    private static int InRange(int count) => Math.Clamp(count, 0, MaxCount);

    public void Save() => StoredRecord.Save(SaveName, save);

    /// <summary>A board left or dealt again before it was won.</summary>
    public void GiveUpGame()
    {
        save.givenUp = InRange(save.givenUp + 1);
        Save();
    }

    /// <summary>Counts games won that the other records prove but this one missed; their times are unknown.</summary>
    public void RaiseWonTo(int atLeast)
    {
        if (save.won >= atLeast) return;
        Log.Warning($"{SaveName}: {atLeast - save.won} games won that the other records hold are counted");
        save.won = InRange(atLeast);
        Save();
    }

    /// <summary>A board of that many tiles won in that many seconds.</summary>
    public void WinGame(int tiles, int seconds)
    {
        CountWin(tiles, seconds);
        Save();
    }

    /// <summary>A daily challenge won: a win like any other, and a day of the streak when it is today's.</summary>
    public void WinDailyGame(int tiles, int seconds, int year, int month, int date)
    {
        CountWin(tiles, seconds);
        var today = DateOnly.FromDateTime(Clock.LocalNow);
        if ((year, month, date) == (today.Year, today.Month, today.Day)) CountStreakDay(today);
        Save();
    }

    /// <summary>The days in a row up to today or yesterday; a day missed since then has ended the streak.</summary>
    public static int CurrentStreak(DataPlayRecordSave record, DateOnly today) =>
        DayOf(record.streakLastDay) is { } last && (last == today || last == today.AddDays(-1)) ? record.streakDays : 0;

    private void CountWin(int tiles, int seconds)
    {
        save.won = InRange(save.won + 1);
        int band = TileBand.Of(tiles);
        seconds = InRange(seconds);
        save.bandWins[band] = InRange(save.bandWins[band] + 1);
        save.bandSeconds[band] = InRange(save.bandSeconds[band] + seconds);
        if (seconds > 0 && (save.bandBest[band] == 0 || seconds < save.bandBest[band])) save.bandBest[band] = seconds;
    }

    private void CountStreakDay(DateOnly today)
    {
        var last = DayOf(save.streakLastDay);
        if (last == today) return;
        save.streakDays = last == today.AddDays(-1) ? InRange(save.streakDays + 1) : 1;
        save.streakLastDay = today.Year * 10000 + today.Month * 100 + today.Day;
        save.streakBest = Math.Max(save.streakBest, save.streakDays);
    }

    private static DateOnly? DayOf(int yyyymmdd) =>
        DateOnly.TryParseExact(yyyymmdd.ToString("D8", CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day) ? day : null;
}
