using System.Numerics;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipNoMatch
{
    // The undo row's share of the panel, given back while there is no pair to undo.
    private const float UndoRow = 120;

    /// <summary>
    /// The title, what happened, the shuffles left, the shuffle button of the moment, undo of the last pair,
    /// and replay or give up.
    /// </summary>
    public static void Build(UITipNoMatch tip)
    {
        var panel = TipPanel.Body(tip, "No More Moves", 660 + UndoRow, closeButton: true);
        tip.mPanel = panel.Transform;
        float up = UndoRow / 2;
        TipPanel.Message(panel, "Message", "No pair of free tiles matches. Shuffle the tiles left, or start again.", new Vector2(0, 190 + up));

        Picture(panel, "ShuffleIcon", "UI/Icon/Shuffle", new Vector2(64, 64), new Vector2(-120, 96 + up));
        Label(panel, "ShuffleCaption", new Vector2(20, 96 + up), new Vector2(220, 50), 32, SoftInk, TextAnchor.MiddleLeft).Value = "Shuffles left:";
        tip.mShuffleText = Label(panel, "ShuffleCount", new Vector2(170, 96 + up), new Vector2(80, 56), 44, Ink, TextAnchor.MiddleLeft, true);

        tip.mNormalShuffle = TipPanel.Button(panel, "NormalShuffle", true, "Shuffle", "Shuffle", new Vector2(0, -20 + up), tip.NormalShuffle, 420).GameObject;
        Label(tip.mNormalShuffle, "Cost", new Vector2(0, -78), new Vector2(420, 40), 26, SoftInk).Value = "Uses 1 shuffle";
        tip.mVideoShuffle = TipPanel.Button(panel, "VideoShuffle", true, "Shuffle", "Free Shuffle", new Vector2(0, -20 + up), tip.VideoShuffle, 420, video: true).GameObject;
        Label(tip.mVideoShuffle, "Cost", new Vector2(0, -78), new Vector2(420, 40), 26, SoftInk).Value = "Watch a short video";
        // The panel's back and its close button keep to its edges by themselves.
        foreach (var above in panel.Children.Where(c => c.Name is not ("Back" or "Close"))) tip.mAboveUndo.Add((above.Transform, above.Transform.AnchoredPosition.Y));

        tip.mUndo = TipPanel.Button(panel, "Undo", false, "Undo", "Undo last pair", new Vector2(0, -136), tip.Undo, 420).GameObject;
        tip.mBelowUndo.Add((TipPanel.Button(panel, "Replay", false, null, "Replay", new Vector2(-140, -205 - up), tip.Replay, 250).Transform, -205 - up));
        tip.mBelowUndo.Add((TipPanel.Button(panel, "GiveUp", false, null, "Give Up", new Vector2(140, -205 - up), tip.GiveUp, 250).Transform, -205 - up));
    }

    // Without undo its row goes: the rows above and below close up and the panel is that much shorter.
    private void ShowUndoRow(bool shown)
    {
        mUndo.SetActive(shown);
        float closing = shown ? 0 : UndoRow / 2;
        mPanel.SizeDelta = new Vector2(mPanel.SizeDelta.X, 660 + UndoRow - 2 * closing);
        foreach (var (above, y) in mAboveUndo) above.AnchoredPosition = new Vector2(above.AnchoredPosition.X, y - closing);
        foreach (var (below, y) in mBelowUndo) below.AnchoredPosition = new Vector2(below.AnchoredPosition.X, y + closing);
    }
}
