using Mahjong.Game.Ads;
using Mahjong.Game.Ads.House;
using Mahjong.GameTests.Levels;
using static Mahjong.Game.Ads.AdControl;

namespace Mahjong.GameTests.Ads;

public class AdAdapterTests
{
    private static AdRig Started()
    {
        var rig = new AdRig();
        rig.Record();
        return rig;
    }

    private static HouseRewardedOverlay LoadedVideo(AdRig rig, Action<AdFormat, string> load, string unitId)
    {
        load(AdFormat.Rewarded, unitId);
        rig.RunSeconds(3);
        rig.Ads.isRewardedLoaded = true;
        rig.Ads.mRewardedUnitList.Add(new AdUnit(1, unitId, 10));
        rig.Ads.ShowRewarded(() => rig.Events.Add((AdEvent)(-1)));
        return (HouseRewardedOverlay)rig.Overlay!;
    }

    // (-1) marks where the controller ran the reward action.
    public static TheoryData<string, bool, AdEvent[]> VideoOrders => new()
    {
        { "house-rewarded", true, [AdEvent.Rewarded_Loaded, AdEvent.Rewarded_Earned, (AdEvent)(-1), AdEvent.Rewarded_Closed] },
        { "house-rewarded", false, [AdEvent.Rewarded_Loaded, AdEvent.Rewarded_Closed] },
        { "Rewarded_Android", true, [AdEvent.Rewarded_Loaded, AdEvent.Rewarded_Closed, AdEvent.Rewarded_Earned, (AdEvent)(-1)] },
        // The second network pays a skipped video too.
        { "Rewarded_Android", false, [AdEvent.Rewarded_Loaded, AdEvent.Rewarded_Closed, AdEvent.Rewarded_Earned, (AdEvent)(-1)] },
    };

    [Theory]
    [MemberData(nameof(VideoOrders))]
    public void A_video_reports_its_reward_and_close_in_its_network_s_order(string unitId, bool watched, AdEvent[] expected)
    {
        using var rig = Started();
        Action<AdFormat, string> load = unitId.Contains("Android") ? NimbaAds.Instance!.LoadAd : Admob.Instance!.LoadAd;
        var video = LoadedVideo(rig, load, unitId);
        Assert.Contains("Reward in 5", video.Caption.Value);
        rig.RunSeconds(watched ? 5.5f : 2);
        Assert.Equal(watched, video.Finished);
        video.Back();
        Assert.Equal(expected, rig.Events);
        Assert.Null(rig.Overlay);
    }

    [Fact]
    public void A_second_interstitial_load_spends_the_first_even_unshown()
    {
        using var rig = Started();
        using var log = new LogCapture();
        var admob = Admob.Instance!;
        admob.LoadAd(AdFormat.Interstitial, "house-interstitial");
        rig.RunSeconds(3);
        var first = admob.mInterstitialAd!;
        admob.LoadInterstitialAd("house-interstitial");
        rig.RunSeconds(2);
        Assert.NotSame(first, admob.mInterstitialAd);

        rig.Events.Clear();
        first.Show();
        Assert.Null(rig.Overlay);
        Assert.Equal([AdEvent.Interstitial_Closed], rig.Events);
        Assert.Contains(log.Errors, l => l.StartsWith("Admob InterstitialAd FailedToShow error : "));
    }

    [Fact]
    public void A_loaded_banner_waits_hidden_and_the_second_network_has_none()
    {
        using var rig = Started();
        Admob.Instance!.LoadAd(AdFormat.Banner, "house-banner");
        NimbaAds.Instance!.LoadAd(AdFormat.Banner, "Banner_Android");
        rig.RunSeconds(3);
        Assert.Equal([AdEvent.Banner_FailedToLoad, AdEvent.Banner_Loaded], rig.Events);
        Assert.False(Admob.Instance.mBannerView!.IsShown);
        Admob.Instance.ShowAd(AdFormat.Banner, "house-banner");
        Assert.True(Admob.Instance.mBannerView.IsShown);
    }

    [Fact]
    public void Loads_fail_after_about_ten_seconds_when_the_network_never_starts()
    {
        using var rig = new AdRig();
        using var log = new LogCapture();
        var nimba = NimbaAds.Instance!;
        nimba.InitSdk("not-digits", rig.Events.Add);
        nimba.LoadAd(AdFormat.Interstitial, "Interstitial_Android");
        rig.RunSeconds(9);
        Assert.Empty(rig.Events);
        rig.RunSeconds(2);
        Assert.Equal([AdEvent.Interstitial_FailedToLoad], rig.Events);
        // It tries to start again after every failure.
        Assert.True(log.Count("NimbaAds Initialization Failed error: Game id 'not-digits' is not a number") > 5);
    }

    [Fact]
    public void Empty_ids_and_no_fill_fail_their_format()
    {
        using var rig = new AdRig(fill: 0);
        rig.Record();
        Admob.Instance!.LoadAd(AdFormat.Rewarded, "");
        NimbaAds.Instance!.LoadAd(AdFormat.Interstitial, "");
        rig.RunSeconds(2);
        Admob.Instance.LoadAd(AdFormat.Interstitial, "house-interstitial");
        NimbaAds.Instance.LoadAd(AdFormat.Rewarded, "Rewarded_Android");
        rig.RunSeconds(2);
        Assert.Equal([AdEvent.Rewarded_FailedToLoad, AdEvent.Interstitial_FailedToLoad, AdEvent.Interstitial_FailedToLoad, AdEvent.Rewarded_FailedToLoad], rig.Events);
    }
}
