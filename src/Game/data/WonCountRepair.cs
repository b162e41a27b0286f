using Mahjong.Game.Custom;

namespace Mahjong.Game.Data;

/// <summary>
/// Brings the play record's games won in line with the other records at start-up. Each record is written on
/// its own, so a kill between a win's writes can leave a level completed that the play record never counted;
/// and earlier builds of this game counted the normal and custom wins in the statistics' <c>wintimes</c>,
/// which stays 0 now. So the games won become at least the wins those carry, and at least one per completed
/// level, custom board and daily challenge day. Raising to a floor, never adding, makes a second run (after a
/// kill half-way through this one too) change nothing, and never counts a win twice.
/// </summary>
public static class WonCountRepair
{
    public static void Run()
    {
        var record = DataPlayRecord.Instance;
        var statistics = DataStatistics.Instance;
        if (record is null || statistics is null) return;
        record.RaiseWonTo(Math.Max(statistics.winTimes, CompletedBoards()));
        // Only once the play record holds them: a kill before this line carries them over again next time.
        statistics.ForgetWinTimes();
    }

    private static int CompletedBoards()
    {
        int levels = DataGameProgress.Instance?.GetAllDataLevels().Count(level => level.levelState == 2) ?? 0;
        int days = DataCalendarChallenge.Instance?.dataCalendar.dateReward.Sum(month => month.Count(day => day == 1)) ?? 0;
        int custom = DataCustomProgress.Instance?.mLevels.Count ?? 0;
        return levels + days + custom;
    }
}
