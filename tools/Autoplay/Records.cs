using Mahjong.Game.Custom;
using Mahjong.Game.Data;

namespace Mahjong.Tools.Autoplay;

/// <summary>
/// What the saves say was won, record by record. Autoplay wins each board once, so the records agree when the
/// wins counted are the levels, days and custom boards completed (the statistics' older count of wins stays 0).
/// </summary>
public sealed record Records(int Levels, int Days, int CustomBoards, int Won, int WinTimes)
{
    public static Records Now() => new(
        DataGameProgress.Instance?.GetAllDataLevels().Count(level => level.levelState == 2) ?? 0,
        DataCalendarChallenge.Instance?.GetAllCompleteDateCount() ?? 0,
        Enumerable.Range(0, CustomPack.BoardCount).Count(i => CustomPack.Record(i)?.levelStars > 0),
        DataPlayRecord.Instance?.save.won ?? 0,
        DataStatistics.Instance?.winTimes ?? 0);

    public bool Agree => Won == Levels + Days + CustomBoards && WinTimes == 0;

    public string Line() =>
        $"records levels_completed={Levels} days_completed={Days} custom_won={CustomBoards} won={Won} win_times={WinTimes} agree={(Agree ? "yes" : "no")}";
}
