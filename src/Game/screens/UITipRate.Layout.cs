using System.Numerics;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipRate
{
    /// <summary>The question and five stars to tap; what five stars do is said under them.</summary>
    public static void Build(UITipRate rate)
    {
        var panel = TipPanel.Body(rate, "Rate the Game", 480, closeButton: true);
        TipPanel.Message(panel, "Message", "How many stars would you give Mahjong Lanterns?", new Vector2(0, 110));
        Action[] taps = [rate.TapStarOne, rate.TapStarTow, rate.TapStarThree, rate.TapStarFour, rate.TapStarFive];
        for (int i = 0; i < taps.Length; i++)
        {
            var star = Picture(panel, "Star" + (i + 1), "UI/StarEmpty", new Vector2(96, 96), new Vector2(-220 + i * 110, -10));
            Tappable(star, taps[i]);
            rate.mStarOnList.Add(Picture(star.GameObject, "On", "UI/StarFull", new Vector2(96, 96)).GameObject);
        }
        TipPanel.Message(panel, "StoreNote", "Five stars take you to the game's store page.", new Vector2(0, -130), 50, 26).Color = SoftInk;
    }
}
