using Mahjong.Game.Board;
using Mahjong.Game.UI;

namespace Mahjong.Game.Ads.House;

/// <summary>Opens what a tapped house banner advertises, from the board the banner shows on.</summary>
public static class HouseAdDestinations
{
    public static void Open(HouseAdDestination destination)
    {
        var control = UIControl.gUIControl;
        if (control == null) return;
        UIGameBoard board = control.mModeID == 1 ? control.uiGameChallenge : control.uiGame;
        if (!board.IsShow()) return;
        switch (destination)
        {
            case HouseAdDestination.Themes:
                board.Themes();
                break;
            case HouseAdDestination.DailyChallenge:
                board.LeaveFor(control.uiDailyChallenge);
                break;
            case HouseAdDestination.Packs:
                board.LeaveFor(control.uiMenu);
                break;
        }
    }
}
