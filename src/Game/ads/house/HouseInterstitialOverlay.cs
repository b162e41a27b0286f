namespace Mahjong.Game.Ads.House;

/// <summary>A full-screen house ad that goes when the player closes it.</summary>
public sealed class HouseInterstitialOverlay : HouseAdOverlay
{
    public static HouseInterstitialOverlay? Open(HouseAdCreative creative)
    {
        var overlay = Open<HouseInterstitialOverlay>(creative, "House ad");
        if (overlay is not null) overlay.Caption.Value = "Close this ad to go on";
        return overlay;
    }

    public override void Back() => Close();
}
