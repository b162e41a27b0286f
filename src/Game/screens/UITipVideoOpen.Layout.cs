using System.Numerics;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipVideoOpen
{
    /// <summary>A video picture and what happens when it ends.</summary>
    public static void Build(UITipVideoOpen tip)
    {
        var panel = TipPanel.Body(tip, "Video", 440, closeButton: true);
        Picture(panel, "Video", "UI/Icon/Video", new Vector2(130, 130), new Vector2(0, 70));
        TipPanel.Message(panel, "Message", "The video is playing. Your reward arrives when it ends.", new Vector2(0, -90));
    }
}
