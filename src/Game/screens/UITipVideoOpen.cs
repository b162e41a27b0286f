namespace Mahjong.Game.UI;

/// <summary>Shown while a rewarded video plays.</summary>
public sealed class UITipVideoOpen : UIFloatDialog
{
}
