using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>Out of shuffles: the offer of a video for one.</summary>
public sealed partial class UITipNoShuffles : UIFloatDialog
{
    public void WatchAd() => VideoOffer.CloseForShuffle(this);
}
