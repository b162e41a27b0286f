using Mahjong.Game.Custom;

namespace Mahjong.Game.Data;

/// <summary>
/// Brings the play record's games won in line with the other records at start-up. Each record is written on
/// its own, so a kill between a win's writes can leave a board completed that the play record never counted;
/// and earlier builds of this game counted the normal and custom wins in the statistics' <c>wintimes</c>,
/// which no win raises. So the games won become at least what those records prove: one win per completed
/// daily challenge day (never counted in <c>wintimes</c>), and besides those the normal and custom wins
/// <c>wintimes</c> counted, or one per completed level and custom board if that is more. Raising to a floor,
/// never adding, makes a second run (after a kill half-way through this one too) change nothing, and never
/// counts a win twice.
/// </summary>
public static class WonCountRepair
{
    public static void Run()
    {
        var statistics = DataStatistics.Instance;
        if (statistics is null) return;
        int proven = CompletedDays() + Math.Max(statistics.winTimes, CompletedLevelsAndCustomBoards());
        // Nothing won yet: a first start writes no play record before its first game.
        if (proven == 0) return;
        DataPlayRecord.Instance?.RaiseWonTo(proven);
        // Only once the play record holds them: a kill before this line carries them over again next time.
        statistics.ForgetWinTimes();
    }

    private static int CompletedDays() =>
        DataCalendarChallenge.Instance?.dataCalendar.dateReward.Sum(month => month.Count(day => day == 1)) ?? 0;

    private static int CompletedLevelsAndCustomBoards() =>
        (DataGameProgress.Instance?.GetAllDataLevels().Count(level => level.levelState == 2) ?? 0)
        + (DataCustomProgress.Instance?.mLevels.Count ?? 0);
}
