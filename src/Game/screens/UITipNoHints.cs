namespace Mahjong.Game.UI;

/// <summary>Out of hints: the offer of a video for one.</summary>
public sealed partial class UITipNoHints : UIFloatDialog
{
    public void WatchAd() => VideoOffer.CloseForHint(this);
}
