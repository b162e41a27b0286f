using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>
/// The pause pop-up of both boards: music, sound and board fitting, a new deal of the same board, and the way
/// out of the game to the level grid or the calendar; it stays in the scene and is hidden on close.
/// </summary>
public sealed partial class UIPause : UIFloatDialog
{
    public UIToggle mToggleMusic = null!;
    public UIToggle mToggleSound = null!;
    public UIToggle mToggleAutoFit = null!;
    // The exit and the restart work once per show, and not while the pop-up is still opening.
    private bool mDialogButtonClickReady;

    protected override void Start()
    {
        mToggleMusic.SetOnClickCallback(ClickToggleMusic);
        mToggleSound.SetOnClickCallback(ClickToggleSound);
        mToggleAutoFit.SetOnClickCallback(ClickToggleAutoFit);
    }

    protected override void BeforeShow()
    {
        mDialogButtonClickReady = false;
        var settings = DataSetting.Instance;
        if (settings == null) return;
        mToggleMusic.SetState(settings.GetGameMusic());
        mToggleSound.SetState(settings.GetGameSound());
        mToggleAutoFit.SetState(settings.GetGameAutoFit());
    }

    protected override void AfterShow() => mDialogButtonClickReady = true;

    public void ClickToggleMusic(bool isOn) => Speaker.Instance?.SetGameMusic(isOn);

    public void ClickToggleSound(bool isOn) => Speaker.Instance?.SetGameSound(isOn);

    // Stored only: the board uses it the next time it fits the tiles to the screen.
    public void ClickToggleAutoFit(bool isOn) => DataSetting.Instance?.SetGameAutoFit(isOn);

    /// <summary>Leaves the game: the board gives up once the jump to the level grid or the calendar is done.</summary>
    public void ExitGame()
    {
        if (!mDialogButtonClickReady) return;
        mDialogButtonClickReady = false;
        var control = UIControl.gUIControl;
        if (control == null) return;
        switch (control.mModeID)
        {
            case 0:
                afterJumpToCallback = control.uiGame.GiveUpGame;
                JumpTo(control.uiLevel);
                break;
            case 1:
                afterJumpToCallback = control.uiGameChallenge.GiveUpGame;
                KeepCalendarPage(control);
                JumpTo(control.uiDailyChallenge);
                break;
        }
    }

    /// <summary>The same board dealt anew once the pop-up has gone; a game already begun counts as given up.</summary>
    public void RestartGame()
    {
        if (!mDialogButtonClickReady) return;
        mDialogButtonClickReady = false;
        if (UIControl.gUIControl is not { } control) return;
        afterCloseCallback = control.CurrentBoard.ReStartGame;
        Close(true);
    }

    // The calendar reopens at the page of the day that was played.
    private static void KeepCalendarPage(UIControl control) => control.uiDailyChallenge.mLastMonthPage = true;

    protected override void FinishFloatDialog() => GameObject.SetActive(false);
}
