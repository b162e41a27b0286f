using Mahjong.Engine.Scene;
using Mahjong.Game.Data;

namespace Mahjong.Game.UI;

/// <summary>The dialog on top: the last screen shown, or the last pop-up shown and not yet closed.</summary>
public sealed class CurrentTopDialog : Singleton<CurrentTopDialog>
{
    private UIDialog? top;

    /// <summary>Null once the dialog on top has been destroyed, also for callers that test with "is null".</summary>
    public UIDialog? mCurrentTopDialog
    {
        get => SceneObject.IsAlive(top) ? top : null;
        set => top = value;
    }
}
