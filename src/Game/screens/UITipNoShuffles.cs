namespace Mahjong.Game.UI;

/// <summary>Out of shuffles: the offer of a video for one.</summary>
public sealed partial class UITipNoShuffles : UIFloatDialog
{
    public void WatchAd() => VideoOffer.CloseForShuffle(this);
}
