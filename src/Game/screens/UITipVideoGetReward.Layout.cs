using System.Numerics;

namespace Mahjong.Game.Screens;

public sealed partial class UITipVideoGetReward
{
    /// <summary>A free hint or a free shuffle, each for a short video.</summary>
    public static void Build(UITipVideoGetReward tip)
    {
        var panel = TipPanel.Body(tip, "Free Reward", 520, closeButton: true);
        TipPanel.Message(panel, "Message", "Watch a short video and choose your reward.", new Vector2(0, 140));
        TipPanel.Reward(panel, "HintReward", "Hint", new Vector2(-140, 10), 120).Amount.Value = "x1";
        TipPanel.Reward(panel, "ShuffleReward", "Shuffle", new Vector2(140, 10), 120).Amount.Value = "x1";
        TipPanel.Button(panel, "WatchForHint", true, "Hint", "Hint", new Vector2(-140, -170), tip.WatchAdToGetHints, 250, video: true);
        TipPanel.Button(panel, "WatchForShuffle", true, "Shuffle", "Shuffle", new Vector2(140, -170), tip.WatchAdToGetShuffles, 250, video: true);
    }
}
