using Mahjong.Game.UI;
using Mahjong.Rules;

namespace Mahjong.Game.Board;

public abstract partial class UIGameBoard
{
    /// <summary>The pause button: only while the board takes requests and tiles are left.</summary>
    public void Pause()
    {
        if (mReadyToControl && (uiMjList.Count > 0 || mEmptyLevel)) UIControl.gUIControl?.ShowPause();
    }

    // A level whose line could not be read deals no tiles; pause stays open on it, as the only way off the board.
    private bool mEmptyLevel;

    /// <summary>The themes button: only while the board takes requests and tiles are left.</summary>
    public void Themes()
    {
        if (mReadyToControl && uiMjList.Count > 0) UIControl.gUIControl?.ShowTheme();
    }

    /// <summary>Leaves the game for another screen, as the pause pop-up's exit does; only while the board takes requests.</summary>
    public void LeaveFor(UIDialog target)
    {
        if (!mReadyToControl) return;
        var control = UIControl.gUIControl;
        if (control != null && target == control.uiDailyChallenge && control.mModeID == 1) control.uiDailyChallenge.mLastMonthPage = true;
        afterJumpToCallback = GiveUpGame;
        JumpTo(target);
    }

    // A pop-up over the board stops the clock until the last one has gone.
    public override void SignInFloatSonDialog(UIFloatDialog floatson)
    {
        mPause = true;
        base.SignInFloatSonDialog(floatson);
        Timer.Instance?.PauseTime();
    }

    public override void SignOutFloatSonDialog(UIFloatDialog floatson)
    {
        base.SignOutFloatSonDialog(floatson);
        if (floatSonDialog.Count > 0) return;
        mPause = false;
        Timer.Instance?.ResumeTime();
    }

    /// <summary>The clock's report: the time taken so far lowers the stars, which never come back in a game.</summary>
    private void CompleteProgressCallback(int time)
    {
        mUseTime = time;
        if (time > mThreeStarsTime)
        {
            mThreeStarsIcon.SetActive(false);
            mStarsCount = 2;
        }
        if (time > mTwoStarsTime)
        {
            mTwoStarsIcon.SetActive(false);
            mStarsCount = 1;
        }
        mCompleteProgress.FillAmount = StarTimes.ProgressFill(time, mTwoStarsTime, mThreeStarsTime);
    }
}
