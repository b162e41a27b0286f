namespace Mahjong.Game.UI;

/// <summary>The offer of a video for a hint or a shuffle.</summary>
public sealed class UITipVideoGetReward : UIFloatDialog
{
}
