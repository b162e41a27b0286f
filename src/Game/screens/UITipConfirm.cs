using Mahjong.Engine.UI;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>A question before a step that cannot be taken back: go ahead, or keep things as they are.</summary>
public sealed partial class UITipConfirm : UIFloatDialog
{
    public Text mTitle = null!;
    public Text mMessage = null!;
    public Text mConfirmText = null!;
    private Callback? mConfirmCallback;

    public void SetData(string title, string message, string confirm, Callback onConfirm)
    {
        mTitle.Value = title;
        mMessage.Value = message;
        mConfirmText.Value = confirm;
        mConfirmCallback = onConfirm;
    }

    /// <summary>Goes ahead once the pop-up has gone, so the step starts from the screen under it.</summary>
    public void Confirm()
    {
        if (mConfirmCallback is not { } go) return;
        mConfirmCallback = null;
        afterCloseCallback += go;
        Close(true);
    }
}
