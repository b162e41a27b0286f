using System.Numerics;
using Mahjong.Engine.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.UI;

public sealed partial class UITipNoMatch
{
    /// <summary>The title, what happened, the shuffles left, the shuffle button of the moment, and replay or give up.</summary>
    public static void Layout(UITipNoMatch tip)
    {
        var panel = TipPanel.Body(tip, "No More Moves", 660, closeButton: true);
        TipPanel.Message(panel, "Message", "No pair of free tiles matches. Shuffle the tiles left, or start again.", new Vector2(0, 190));

        Picture(panel, "ShuffleIcon", "UI/Icon/Shuffle", new Vector2(64, 64), new Vector2(-120, 96));
        Label(panel, "ShuffleCaption", new Vector2(20, 96), new Vector2(220, 50), 32, SoftInk, TextAnchor.MiddleLeft).Value = "Shuffles left:";
        tip.mShuffleText = Label(panel, "ShuffleCount", new Vector2(170, 96), new Vector2(80, 56), 44, Ink, TextAnchor.MiddleLeft, true);

        tip.mNormalShuffle = TipPanel.Button(panel, "NormalShuffle", true, "Shuffle", "Shuffle", new Vector2(0, -20), tip.NormalShuffle, 420).GameObject;
        Label(tip.mNormalShuffle, "Cost", new Vector2(0, -78), new Vector2(420, 40), 26, SoftInk).Value = "Uses 1 shuffle";
        tip.mVideoShuffle = TipPanel.Button(panel, "VideoShuffle", true, "Shuffle", "Free Shuffle", new Vector2(0, -20), tip.VideoShuffle, 420, video: true).GameObject;
        Label(tip.mVideoShuffle, "Cost", new Vector2(0, -78), new Vector2(420, 40), 26, SoftInk).Value = "Watch a short video";

        TipPanel.Button(panel, "Replay", false, null, "Replay", new Vector2(-140, -205), tip.Replay, 250);
        TipPanel.Button(panel, "GiveUp", false, null, "Give Up", new Vector2(140, -205), tip.GiveUp, 250);
    }
}
