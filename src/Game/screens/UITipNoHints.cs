namespace Mahjong.Game.UI;

/// <summary>Out of hints: the offer of a video for one.</summary>
public sealed class UITipNoHints : UIFloatDialog
{
}
