namespace Mahjong.Game.Ads.House;

/// <summary>The first house network: starts after a short delay and serves banners, interstitials and videos.</summary>
public static class HouseMobileAds
{
    public static HouseAdSupply Supply { get; set; } = new();

    public static void Initialize(Action onComplete) => HouseAdTimer.After(Supply.InitSeconds, onComplete);
}
