namespace Mahjong.Game.UI;

/// <summary>The daily challenge calendar screen.</summary>
public sealed class UIDailyChallenge : UIDialog
{
}
