using static Mahjong.Game.Ads.AdControl;

namespace Mahjong.Game.Ads;

/// <summary>What the controller asks of an ad network; each adapter turns it into its own SDK's calls and events.</summary>
public interface IAdNetwork
{
    void InitSdk(string appId, Callback<AdEvent>? adEventCallback);

    /// <summary>Loads one ad of the format once the network has started; the answer comes back as an event.</summary>
    void LoadAd(AdFormat adFormat, string unitId);

    void ShowAd(AdFormat adFormat, string unitId);

    /// <summary>Hides the banner; other formats close by themselves.</summary>
    void HideAd(AdFormat adFormat, string unitId);
}
