using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>Out of hints: the offer of a video for one.</summary>
public sealed partial class UITipNoHints : UIFloatDialog
{
    public void WatchAd() => VideoOffer.CloseForHint(this);
}
