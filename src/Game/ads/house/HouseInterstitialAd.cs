/*
 * Loads through the base class, which also limits each ad to one successful showing.
 */
namespace Mahjong.Game.Ads.House;

/// <summary>An interstitial of the first house network.</summary>
public sealed class HouseInterstitialAd : HouseFullScreenAd
{
    public static void Load(string unitId, Action<HouseInterstitialAd?, HouseAdError?> done) => Load<HouseInterstitialAd>(unitId, done);

    /// <summary>
    /// The creative is picked inside the lambda, so a spent ad takes none from the rotation.
    /// </summary>
    public void Show() => Present(() => HouseInterstitialOverlay.Open(HouseAdCreative.Next()));
}
