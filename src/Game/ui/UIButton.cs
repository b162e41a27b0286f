using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>The button of every screen: it clicks audibly, then acts as a standard button.</summary>
public class UIButton : Button
{
    /// <summary>The click sounds even when the button is not interactable.</summary>
    public override void OnPointerClick(PointerEventData e)
    {
        AudioSourcePool.Instance?.PlayButtonOnClick();
        base.OnPointerClick(e);
    }
}
