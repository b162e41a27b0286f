using Mahjong.Game.Levels;
using Mahjong.Game.UI;

namespace Mahjong.Game.Board;

/// <summary>The board screen of a daily challenge: the day chosen on the calendar.</summary>
public sealed class UIGameChallenge : UIGameBoard
{
    protected override List<List<int>> LoadLevelLayout() =>
        DataLevelCsv.Instance?.GetDailyLevel(UIControl.gUIControl?.mDailyChallengeId ?? 0) ?? new();

    protected override string LevelLabel() => "Daily";
}
