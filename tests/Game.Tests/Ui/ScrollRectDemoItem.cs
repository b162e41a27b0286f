using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>An item of the demonstration pages: its label is shown only while it is in the visible band.</summary>
internal sealed class ScrollRectDemoItem : UIItem
{
    public override void UpdateState(bool show) => mContent?.SetActive(show);
}
