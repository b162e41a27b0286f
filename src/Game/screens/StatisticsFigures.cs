using Mahjong.Game.Data;
using Mahjong.Rules;

namespace Mahjong.Game.Screens;

/// <summary>
/// The figures of the statistics pop-up, worked out from the stored records: the level progress, the
/// daily challenge calendar and the play record.
/// </summary>
public sealed class StatisticsFigures
{
    public const int PackCount = LevelIds.PackCount;

    public int Played { get; private init; }
    public int Won { get; private init; }

    /// <summary>
    /// Whole percent, rounded to the nearest (half up), except that a lost game never shows 100 and a won one
    /// never 0; null before any game.
    /// </summary>
    public int? WinRate
    {
        get
        {
            if (Played == 0) return null;
            int nearest = (int)((200L * Won + Played) / (2L * Played));
            if (Won < Played) nearest = Math.Min(nearest, 99);
            if (Won > 0) nearest = Math.Max(nearest, 1);
            return nearest;
        }
    }

    public int Streak { get; private init; }
    public int BestStreak { get; private init; }
    public int Stars { get; private init; }
    public int DailyThisMonth { get; private init; }
    public int[] PackCompleted { get; } = new int[PackCount];
    public int[] PackLevels { get; } = new int[PackCount];

    /// <summary>Per <see cref="TileBand"/>, in seconds; null where no board of the band has a time.</summary>
    public int?[] BandBest { get; } = new int?[TileBand.Count];
    public int?[] BandAverage { get; } = new int?[TileBand.Count];

    /// <summary>
    /// levels holds every normal level by id; normalTiles and dailyTiles give a normal or daily level's tile
    /// count by its id, and are asked only about boards that have a time.
    /// </summary>
    public static StatisticsFigures Compute(IReadOnlyList<DataLevel> levels, Func<int, int> normalTiles, DataCalendar calendar,
        Func<int, int> dailyTiles, DataPlayRecordSave record, DateOnly today)
    {
        var figures = new StatisticsFigures
        {
            Played = record.won + record.givenUp,
            Won = record.won,
            Streak = DataPlayRecord.CurrentStreak(record, today),
            BestStreak = record.streakBest,
            Stars = levels.Where(l => l.levelState == 2).Sum(l => l.levelStars),
            DailyThisMonth = calendar.PageOf(today.Year, today.Month) is int month and >= 0
                ? calendar.dateReward[month].Count(d => d == 1)
                : 0,
        };
        for (int id = 0; id < levels.Count && id < LevelIds.LevelCount; id++)
        {
            int pack = LevelIds.PackAndLevel(id).StageId;
            figures.PackLevels[pack]++;
            if (levels[id].levelState != 2) continue;
            figures.PackCompleted[pack]++;
            figures.KeepBest(normalTiles, id, levels[id].levelTime);
        }
        for (int page = 0; page < calendar.dateReward.Count && page < calendar.dateBestTime.Count && page < calendar.months.Count; page++)
        {
            var done = calendar.dateReward[page];
            var best = calendar.dateBestTime[page];
            for (int day = 1; day <= done.Count && day <= best.Count; day++)
                if (done[day - 1] == 1) figures.KeepBest(dailyTiles, DailyIds.Of(calendar.months[page], day), best[day - 1]);
        }
        for (int band = 0; band < TileBand.Count; band++)
        {
            if (record.bandBest[band] > 0) figures.KeepBest(band, record.bandBest[band]);
            int wins = record.bandWins[band];
            if (wins > 0) figures.BandAverage[band] = (int)((record.bandSeconds[band] + wins / 2L) / wins);
        }
        return figures;
    }

    // A stored 0 is no time.
    private void KeepBest(Func<int, int> tiles, int id, int seconds)
    {
        if (seconds > 0) KeepBest(TileBand.Of(tiles(id)), seconds);
    }

    private void KeepBest(int band, int seconds)
    {
        if (BandBest[band] is not { } best || seconds < best) BandBest[band] = seconds;
    }
}
