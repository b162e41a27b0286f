using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>The offer of a video for a hint or a shuffle.</summary>
public sealed partial class UITipVideoGetReward : UIFloatDialog
{
    public void WatchAdToGetHints() => VideoOffer.CloseForHint(this);

    public void WatchAdToGetShuffles() => VideoOffer.CloseForShuffle(this);
}
