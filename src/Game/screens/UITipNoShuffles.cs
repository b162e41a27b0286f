namespace Mahjong.Game.UI;

/// <summary>Out of shuffles: the offer of a video for one.</summary>
public sealed class UITipNoShuffles : UIFloatDialog
{
}
