using System.Numerics;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipVideoUnavailable
{
    /// <summary>The notice and an OK that closes it as the back key does.</summary>
    public static void Build(UITipVideoUnavailable tip)
    {
        var panel = TipPanel.Body(tip, "No Video", 440, closeButton: false);
        var icon = Picture(panel, "Video", "UI/Icon/Video", new Vector2(110, 110), new Vector2(0, 90));
        icon.Color = new Engine.UI.Color(1, 1, 1, 0.5f);
        TipPanel.Message(panel, "Message", "No video is ready right now. Please try again later.", new Vector2(0, -30));
        TipPanel.Button(panel, "Close", true, null, "OK", new Vector2(0, -150), tip.DoClose, 240);
    }
}
