using Mahjong.Engine.Scene;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>
/// The home screen: play, a game left unfinished to continue, the daily challenge and the options. The back key
/// does nothing here.
/// </summary>
public sealed partial class UIHome : UIDialog
{
    public GameObject mDailyChallengeTip = null!;

    // The game the Continue button puts back; null when there is none.
    private ResumeGameSave? mResumeGame;

    protected override void BeforeShow()
    {
        ScreenWidgets.RefreshDailyChallengeTip(mDailyChallengeTip);
        mResumeGame = ResumeGame.Find();
        ShowContinue(mResumeGame is null ? null : ResumeGame.Label(mResumeGame));
    }

    public void Play() => ScreenWidgets.MoveOn(this, UIControl.gUIControl?.uiMenu);

    /// <summary>Back to the board of the game left unfinished, as it was.</summary>
    public void Continue()
    {
        if (mResumeGame is null || UIControl.gUIControl is not { } control) return;
        ScreenWidgets.MoveOn(this, ResumeGame.Select(control, mResumeGame));
        mResumeGame = null;
    }

    public void DailyChallenge() => ScreenWidgets.MoveOn(this, UIControl.gUIControl?.uiDailyChallenge);

    public void Option() => UIControl.gUIControl?.ShowOption();

    public override void DoClose() { }
}
