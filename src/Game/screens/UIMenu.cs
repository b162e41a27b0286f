namespace Mahjong.Game.UI;

/// <summary>The pack menu.</summary>
public sealed class UIMenu : UIDialog
{
}
