using Mahjong.Game.Board;

namespace Mahjong.Game.UI;

/// <summary>
/// A board opened straight from the home screen's Continue or from the command line skips the screens a
/// player walks through to reach it. They are laid behind it as that walk leaves them (home, pack menu and
/// level grid for a level; home and calendar for a daily challenge), so that leaving the board and going back
/// leads home rather than to a screen with nothing behind it.
/// </summary>
public static class ScreenTrail
{
    public static void LayBehind(UIControl control, UIGameBoard board)
    {
        if (board == control.uiGameChallenge)
        {
            control.uiDailyChallenge.SetParentDialog(control.uiHome);
            return;
        }
        control.uiMenu.SetParentDialog(control.uiHome);
        control.uiLevel.SetParentDialog(control.uiMenu);
    }
}
