using Mahjong.Game.Data;

namespace Mahjong.Game.UI;

/// <summary>The dialog on top: the last screen shown, or the last pop-up shown and not yet closed.</summary>
public sealed class CurrentTopDialog : Singleton<CurrentTopDialog>
{
    public UIDialog? mCurrentTopDialog { get; set; }
}
