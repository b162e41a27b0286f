using Mahjong.Game.Data;
using Mahjong.Game.Levels;
using Mahjong.Game.UI;

namespace Mahjong.Game.Board;

/// <summary>The board screen of a daily challenge: the day chosen on the calendar.</summary>
public sealed class UIGameChallenge : UIGameBoard
{
    protected override void Awake()
    {
        base.Awake();
        mLastPairLandedCallback = GameWin;
    }

    /// <summary>The last pair has landed: record the day in the calendar and show the daily win.</summary>
    public void GameWin()
    {
        EndWonGame();
        var control = UIControl.gUIControl;
        var calendar = DataCalendarChallenge.Instance;
        if (control == null || calendar == null) return;
        int page = control.mDailyChallengeCalendarPageIndex, date = control.mDailyChallengeDate;
        DataPlayRecord.Instance?.WinDailyGame(StarTimes.CountTiles(mjList ?? []), mUseTime,
            control.mDailyChallengeYear, control.mDailyChallengeMonth, date);
        // The calendar crowns the day when it next opens, but only on its first win.
        if (!calendar.GetDateComplete(page, date)) control.uiDailyChallenge.mShowNewDateComplete = true;
        calendar.CompleteDate(page, date, mUseTime);
        control.ShowDailyChallengeWin(mStarsCount, mTwoStarsTime, mThreeStarsTime, mUseTime, calendar.GetDateBestTime(page, date));
    }

    protected override List<List<int>> LoadLevelLayout() =>
        DataLevelCsv.Instance?.GetDailyLevel(UIControl.gUIControl?.mDailyChallengeId ?? 0) ?? new();

    protected override string LevelLabel() => "Daily";
}
