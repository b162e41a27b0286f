namespace Mahjong.Game.UI;

/// <summary>No video is ready.</summary>
public sealed class UITipVideoUnavailable : UIFloatDialog
{
}
