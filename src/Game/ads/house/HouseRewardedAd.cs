namespace Mahjong.Game.Ads.House;

/// <summary>A rewarded video of the first house network: it pays only when watched to the end.</summary>
public sealed class HouseRewardedAd : HouseFullScreenAd
{
    public static void Load(string unitId, Action<HouseRewardedAd?, HouseAdError?> done) => Load<HouseRewardedAd>(unitId, done);

    public void Show(Action onReward) =>
        Present(() => HouseRewardedOverlay.Open(HouseAdCreative.Next(), HouseMobileAds.Supply.VideoSeconds, onReward, null));
}
