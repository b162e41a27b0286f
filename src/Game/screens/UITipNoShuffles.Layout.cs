namespace Mahjong.Game.Screens;

public sealed partial class UITipNoShuffles
{
    /// <summary>An empty shuffle stock, and one shuffle for a short video.</summary>
    public static void Build(UITipNoShuffles tip) =>
        UITipNoHints.OutOfStock(tip, "Out of Shuffles", "Shuffle", "You have no shuffles left. Watch a short video to get 1 free shuffle.",
            "Get 1 Shuffle", tip.WatchAd);
}
