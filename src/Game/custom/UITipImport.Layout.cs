using System.Numerics;
using Mahjong.Engine.UI;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Custom;

public sealed partial class UITipImport
{
    private const float Height = 620;

    /// <summary>
    /// The title, a count of what was added and refused, the lines of the report, an OK that closes and, when
    /// a board can be played, Play beside it.
    /// </summary>
    public static void Build(UITipImport tip)
    {
        var panel = TipPanel.Body(tip, "Boards Added", Height, closeButton: false);
        tip.mTitleText = panel.Find("Header")!.Find("Title")!.GetComponent<Text>()!;
        tip.mSummaryText = TipPanel.Message(panel, "Summary", "", new Vector2(0, Height / 2 - 120), 80, 30);
        tip.mLinesText = Label(panel, "Lines", new Vector2(0, -5), new Vector2(TipPanel.Width - 80, 280), 24, SoftInk, TextAnchor.UpperLeft);
        tip.mLinesText.Wrap = true;
        tip.mLinesText.LineSpacing = 1.15f;
        tip.mCloseButton = TipPanel.Button(panel, "Close", false, null, "OK", new Vector2(0, ButtonRow), tip.DoClose, 240).Transform;
        tip.mPlayButton = TipPanel.Button(panel, "Play", true, "Play", "Play", new Vector2(130, ButtonRow), tip.Play, 240).GameObject;
    }

    private const float ButtonRow = -Height / 2 + 90;

    // OK stands alone in the middle, or to the left of Play.
    private void ShowPlay(bool shown)
    {
        mPlayButton.SetActive(shown);
        mCloseButton.AnchoredPosition = new Vector2(shown ? -130 : 0, ButtonRow);
    }
}
