/*
 * Checks the waterfall: for each ad format AdControl tries the units of a list in turn, takes one
 * point of health for a failed load and passes over units that have none left. Started applies the
 * settings and then wires both house networks through AdRig.Record, so the events reach the
 * controller and are also kept in rig.Events for counting. Time is virtual, and RunSeconds lets
 * loads and retries happen. The later tests cover the wish for a banner, the interval between
 * interstitials and the paying of rewards.
 */
using Mahjong.Game.Ads;
using Mahjong.Game.Ads.House;
using static Mahjong.Game.Ads.AdControl;

namespace Mahjong.GameTests.Ads;

public class AdWaterfallTests
{
    // An AdMob unit with an empty id fails at once, every time: a unit that never fills.
    private const string Broken = "";

    /// <summary>
    /// The settings come first so that the lists exist before the networks start and events begin
    /// to arrive.
    /// </summary>
    private static AdRig Started(string config)
    {
        var rig = new AdRig();
        rig.Ads.InitAdConfig(config);
        rig.Record();
        return rig;
    }

    [Fact]
    public void Ten_failures_retire_a_unit_and_later_loads_go_straight_to_the_next()
    {
        // The unit with priority 2 never fills and the one with priority 1 does, so each round
        // costs the first unit one point: the opening load and the first nine closes make ten
        // failures, from health 10 to 0.
        using var rig = Started("load_ad_interval=1;interstitial_units=2_" + Broken + ",1_house-interstitial");
        var ads = rig.Ads;
        var first = ads.mInterstitialUnitList[0];
        ads.LoadInterstitialUnit();
        for (int shown = 0; shown < 10; shown++)
        {
            rig.RunSeconds(4);
            Assert.True(ads.isInterstitialLoaded);
            ads.ShowInterstitial();
            rig.Overlay!.Back();
        }
        rig.RunSeconds(0.1f);
        // Each close starts again from the first unit, which fails; its tenth failure retires it.
        Assert.Equal((0, 10), (first.mHp, rig.Events.Count(e => e == AdEvent.Interstitial_FailedToLoad)));

        rig.Events.Clear();
        rig.RunSeconds(1.5f);
        Assert.True(ads.isInterstitialLoaded);
        // A single Loaded event with no failure before it: the retired unit was not even asked.
        Assert.Equal([AdEvent.Interstitial_Loaded], rig.Events);
        // Loading and showing cost no health; only failures do.
        Assert.Equal(10, ads.mInterstitialUnitList[1].mHp);
    }

    [Fact]
    public void A_position_past_the_end_wraps_to_its_unit()
    {
        using var rig = Started("rewarded_units=2_house-rewarded,1_Rewarded_Android");
        rig.Ads.mRewardedUnitWaterfall = 5;
        rig.Ads.LoadRewardedUnit();
        rig.RunSeconds(3);
        Assert.True(rig.Ads.isRewardedLoaded);
        // Index 1: the second network's placement, not the first network's unit.
        Assert.Null(Admob.Instance!.mRewardedAd);
        // With two units, 5 wraps to 5 % 2 = 1 for the lookup only; the stored position itself is
        // left at 5.
        Assert.Equal(5, rig.Ads.mRewardedUnitWaterfall);
    }

    [Fact]
    public void A_spent_format_loads_nothing_more()
    {
        using var rig = Started("load_ad_interval=1;banner_units=1_" + Broken + ",1_" + Broken);
        rig.Ads.LoadBannerUnit();
        // Two units with health 10 give 20 failures at most. With one second between tries, 40
        // seconds is ample to use them up.
        rig.RunSeconds(40);
        Assert.All(rig.Ads.mBannerUnitList, u => Assert.Equal(0, u.mHp));
        Assert.Equal(20, rig.Events.Count);
        rig.RunSeconds(10);
        Assert.Equal(20, rig.Events.Count);
        // An explicit request does not revive the format either: the event count stays at 20.
        rig.Ads.LoadBannerUnit();
        rig.RunSeconds(5);
        Assert.Equal(20, rig.Events.Count);
    }

    [Fact]
    public void A_banner_wished_for_before_it_loads_shows_when_it_loads_unless_hidden_first()
    {
        using var rig = Started("banner_units=1_house-banner");
        var ads = rig.Ads;
        ads.ShowBanner();
        ads.LoadBannerUnit();
        rig.RunSeconds(3);
        Assert.True(Admob.Instance!.mBannerView!.IsShown);

        ads.HideBanner();
        Assert.False(Admob.Instance.mBannerView.IsShown);
        // Hidden once: a second hide finds no wish and leaves the banner alone.
        Admob.Instance.ShowAd(AdFormat.Banner, "house-banner");
        ads.HideBanner();
        Assert.True(Admob.Instance.mBannerView.IsShown);
    }

    [Fact]
    public void A_banner_hidden_before_it_loads_stays_hidden()
    {
        using var rig = Started("banner_units=1_house-banner");
        rig.Ads.ShowBanner();
        rig.Ads.HideBanner();
        rig.Ads.LoadBannerUnit();
        rig.RunSeconds(3);
        Assert.True(rig.Ads.isBannerLoaded);
        Assert.False(Admob.Instance!.mBannerView!.IsShown);
    }

    /// <summary>
    /// The ad is offered when the game count divides evenly by the interval: 4 % 2 = 0 shows it, 3
    /// % 2 = 1 does not, and 0 counts as a multiple. Interval 0 always offers it and must not reach
    /// the remainder, as an integer division by zero throws.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(4, 2, true)]
    [InlineData(3, 3, true)]
    [InlineData(5, 0, true)]
    public void Every_so_many_games_offer_an_interstitial(int gameTimes, int interval, bool shown)
    {
        using var rig = Started("interstitial_units=1_house-interstitial");
        rig.Ads.mShowInterstitialInterval = interval;
        rig.Ads.LoadInterstitialUnit();
        rig.RunSeconds(3);
        rig.Ads.ShowSmartInterstitial(gameTimes);
        Assert.Equal(shown, rig.Overlay is HouseInterstitialOverlay);
    }

    [Fact]
    public void A_reward_asked_for_with_nothing_loaded_is_not_kept()
    {
        using var rig = new AdRig();
        int early = 0, later = 0;
        rig.Ads.ShowRewarded(() => early++);
        // The flag is set by hand and RewardEarned is called directly, so this tests only the
        // bookkeeping of the action, with no real video. The null action must be accepted and must
        // not bring back the earlier one.
        rig.Ads.isRewardedLoaded = true;
        rig.Ads.ShowRewarded(null);
        rig.Ads.RewardEarned();
        Assert.Equal(0, early);

        // A video that is loaded pays its action once.
        rig.Ads.ShowRewarded(() => later++);
        rig.Ads.RewardEarned();
        // The action is dropped once it has been paid, so a second report of the same reward adds
        // nothing.
        rig.Ads.RewardEarned();
        Assert.Equal(1, later);
    }
}
