namespace Mahjong.Game.UI;

/// <summary>The rating request.</summary>
public sealed class UITipRate : UIFloatDialog
{
}
