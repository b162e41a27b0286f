using System.Numerics;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipConfirm
{
    /// <summary>The question, and under it the way back beside the way ahead.</summary>
    public static void Build(UITipConfirm tip)
    {
        var panel = TipPanel.Body(tip, "", 460, closeButton: false);
        tip.mTitle = panel.Transform.Find("Header/Title")!.GameObject.GetComponent<Engine.UI.Text>()!;
        tip.mMessage = TipPanel.Message(panel, "Message", "", new Vector2(0, 50), 150, 34);
        TipPanel.Button(panel, "Close", false, null, "Cancel", new Vector2(-140, -130), tip.DoClose, 250);
        var confirm = TipPanel.Button(panel, "Confirm", true, null, "", new Vector2(140, -130), tip.Confirm, 250);
        tip.mConfirmText = confirm.GameObject.Find("Label")!.GetComponent<Engine.UI.Text>()!;
    }
}
