using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Ads;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>
/// Out of moves: shuffle (for a video once the stock is empty), undo the last pair when there is one, replay
/// or give up. The buttons wait for the show animation, and only the first tap acts.
/// </summary>
public sealed partial class UITipNoMatch : UIFloatDialog
{
    public Text mShuffleText = null!;
    public GameObject mNormalShuffle = null!;
    public GameObject mVideoShuffle = null!;
    public Callback? mShuffleCallback;
    public Callback? mReplayCallback;
    public Callback? mGiveUpCallback;
    public Callback? mUndoCallback;
    public GameObject mUndo = null!;
    public bool mDialogButtonClickReady;

    // Placed as laid out with the undo row, and the place each row of the panel had then.
    private RectTransform mPanel = null!;
    private readonly List<(RectTransform Row, float Y)> mAboveUndo = [];
    private readonly List<(RectTransform Row, float Y)> mBelowUndo = [];

    public void SetShuffleCallback(Callback cb) => mShuffleCallback = cb;
    public void SetReplayCallback(Callback cb) => mReplayCallback = cb;
    public void SetGiveUpCallback(Callback cb) => mGiveUpCallback = cb;

    /// <summary>Null when there is no pair to undo: the pop-up then offers none.</summary>
    public void SetUndoCallback(Callback? cb) => mUndoCallback = cb;

    protected override void BeforeShow()
    {
        int shuffles = DataUser.Instance?.GetUserData().shuffles ?? 0;
        mShuffleText.Value = shuffles.ToString();
        mNormalShuffle.SetActive(shuffles > 0);
        mVideoShuffle.SetActive(shuffles <= 0);
        ShowUndoRow(mUndoCallback is not null);
    }

    protected override void AfterShow() => mDialogButtonClickReady = true;

    public void NormalShuffle() => CloseThen(mShuffleCallback);

    /// <summary>Whether a video is ready is asked at the tap; without one the offer stays open under the notice.</summary>
    public void VideoShuffle()
    {
        if (!mDialogButtonClickReady) return;
        var control = UIControl.gUIControl;
        if (!(AdControl.Instance?.CanShowRewarded() ?? false))
        {
            control?.ShowVideoUnavailable();
            return;
        }
        mDialogButtonClickReady = false;
        var shuffle = mShuffleCallback;
        // The shuffle is owned only once the video pays out; the board's shuffle then spends it.
        afterCloseCallback = () => control?.ShowVideoToPay(() =>
        {
            DataUser.Instance?.AddShuffles(1);
            shuffle?.Invoke();
        });
        Close(true);
    }

    public void Replay() => CloseThen(mReplayCallback);

    public void Undo() => CloseThen(mUndoCallback);

    /// <summary>Back to the level grid, or to the calendar during a daily challenge; the board gives up once its jump has begun.</summary>
    public void GiveUp()
    {
        if (!mDialogButtonClickReady) return;
        mDialogButtonClickReady = false;
        var control = UIControl.gUIControl;
        if (control == null) return;
        var giveUp = mGiveUpCallback;
        if (giveUp != null) afterJumpToCallback = () => giveUp();
        // A daily challenge goes back to the calendar at the page of the day that was played.
        if (control.mModeID != 0) control.uiDailyChallenge.mLastMonthPage = true;
        UIDialog target = control.mModeID != 0 ? control.uiDailyChallenge : control.uiLevel;
        JumpTo(target);
    }

    private void CloseThen(Callback? action)
    {
        if (!mDialogButtonClickReady) return;
        mDialogButtonClickReady = false;
        if (action != null) afterCloseCallback = () => action();
        Close(true);
    }
}
