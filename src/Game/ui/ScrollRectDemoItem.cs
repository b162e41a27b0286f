namespace Mahjong.Game.UI;

/// <summary>An item of the demonstration pages: its label is shown only while it is in the visible band.</summary>
public sealed class ScrollRectDemoItem : UIItem
{
    public override void UpdateState(bool show) => mContent?.SetActive(show);
}
