using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;
using Mahjong.Rules;

namespace Mahjong.GameTests.Ui;

/// <summary>The real game started on a chosen day, with the calendar reached from home and its days played by taps.</summary>
internal sealed class UIDailyChallengeRig : IDisposable
{
    public UIDailyChallengeRig(DateTime today)
    {
        Board = new UIGameBoardRig(today);
        Rig.RunUntil(() => Control.uiHome.IsShow());
        Settle();
    }

    public UIGameBoardRig Board { get; }
    public StartUpRig Rig => Board.Rig;
    public UIControl Control => Board.Control;
    public UIDailyChallenge Calendar => Control.uiDailyChallenge;
    public UIDailyChallengeCalendarMonthItem Month => Calendar.mCalendarMonthItem;
    public UIGameChallenge Daily => Control.uiGameChallenge;
    public DataCalendarChallenge Data => DataCalendarChallenge.Instance!;
    public int Hints => DataUser.Instance!.GetUserData().hints;
    public int Shuffles => DataUser.Instance!.GetUserData().shuffles;
    private static ManualClock Wall => (ManualClock)Clock.Current;

    /// <summary>Marks days of a page won, in memory, as earlier wins would have left them.</summary>
    public void Won(int page, params int[] dates)
    {
        foreach (int date in dates) Data.dataCalendar.dateReward[page][date - 1] = 1;
    }

    public void OpenFromHome() => Tap(Control.uiHome.GameObject.Find("DailyChallenge")!);

    /// <summary>The cell that shows a date of the month on the page.</summary>
    public UIDailyChallengeCalendarDateItem Cell(int date) => Month.mCurrentMonthDateItems[date - 1];

    /// <summary>The cells' places in the grid that show nothing.</summary>
    public List<int> EmptyCells() =>
        Enumerable.Range(0, Month.mDateOfMonthItems.Count).Where(i => !Month.mDateOfMonthItems[i].mContent.ActiveSelf).ToList();

    public void Tap(GameObject target, float seconds = 0.7f)
    {
        Rig.Backend.Tap(target.Transform.Position);
        Board.RunSeconds(seconds);
    }

    public void TapPlay()
    {
        // A seeded deal, so every run plays the same board.
        Daily.Board.RandomRange = new Random(1).Next;
        Tap(Month.mPlayButtonOn);
        Rig.RunUntil(() => Daily.mReadyToControl && !Daily.mBoardLayerAnimations.Any(a => a.IsPlaying));
    }

    /// <summary>Clears the daily board by taps on matching free pairs, the wall clock moving between taps.</summary>
    public void ClearBoard(int secondsPerTap)
    {
        while (Daily.uiMjList.Count > 0)
        {
            var pair = PairSearch.GetPair(Daily.uiMjList.FindAll(t => t.mCanMatch)) ?? throw new InvalidOperationException("no free pair");
            foreach (var tile in pair)
            {
                Wall.UnixSeconds += secondsPerTap;
                Rig.Backend.Tap(UIGamePlayRig.VisiblePoint(Rig.Scene, tile));
                while (Rig.Backend.PendingFrames > 0) Rig.Host.RunFrame();
            }
            Board.RunSeconds(0.1f);
        }
    }

    /// <summary>Runs through the firework, the opening and the star and reward show of the win pop-up.</summary>
    public UIDailyChallengeWin RunWinShow()
    {
        Board.RunSeconds(1.5f);
        var win = Control.uiDailyChallengewin ?? throw new InvalidOperationException("no daily win");
        Board.RunSeconds(6f);
        return win;
    }

    public void Settle() => Board.RunSeconds(0.7f);

    public void Dispose() => Board.Dispose();
}
