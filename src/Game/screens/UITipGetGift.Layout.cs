using System.Numerics;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipGetGift
{
    /// <summary>The hint or the shuffle just earned with its amount, and Collect.</summary>
    public static void Build(UITipGetGift gift)
    {
        var panel = TipPanel.Body(gift, "Your Reward", 520, closeButton: false);
        gift.mHints = TipPanel.Reward(panel, "Hints", "Hint", new Vector2(0, 100)).Item;
        gift.mShuffles = TipPanel.Reward(panel, "Shuffles", "Shuffle", new Vector2(0, 100)).Item;
        gift.mGiftNum = Label(panel, "Amount", new Vector2(0, -36), new Vector2(200, 60), 48, Ink, bold: true);
        TipPanel.Message(panel, "Message", "Added to your stock.", new Vector2(0, -96), 50, 28);
        TipPanel.Button(panel, "Collect", true, "Check", "Collect", new Vector2(0, -190), gift.Collect, 300);
    }
}
