using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>
/// Up while a rewarded video plays; the controller closes it when the reward is earned, and the player can
/// close it when no reward comes.
/// </summary>
public sealed partial class UITipVideoOpen : UIFloatDialog
{
}
