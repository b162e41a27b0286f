using System.Numerics;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

public sealed partial class UITipNoHints
{
    /// <summary>An empty hint stock, and one hint for a short video.</summary>
    public static void Build(UITipNoHints tip) =>
        OutOfStock(tip, "Out of Hints", "Hint", "You have no hints left. Watch a short video to get 1 free hint.",
            "Get 1 Hint", tip.WatchAd);

    /// <summary>The body of both out-of-stock offers: the empty stock, what the video gives, and its button.</summary>
    internal static void OutOfStock(UIFloatDialog tip, string title, string icon, string message, string caption, Action watch)
    {
        var panel = TipPanel.Body(tip, title, 600, closeButton: true);
        TipPanel.Reward(panel, "Stock", icon, new Vector2(0, 140)).Amount.Value = "0 left";
        TipPanel.Message(panel, "Message", message, new Vector2(0, -70));
        TipPanel.Button(panel, "WatchAd", true, icon, caption, new Vector2(0, -200), watch, 380, video: true);
    }
}
