/*
 * Checks how ad settings text becomes the state of AdControl. Items are separated by ";" and a key
 * ends at its first "="; ParseAdConfig returns the pairs, and InitAdConfig applies them to the
 * controller's fields and its three lists of units. The tests call InitAdConfig several times on
 * one AdRig, because a later text is laid over the settings already in force instead of starting
 * afresh. The last test feeds in generated text and only requires that nothing throws.
 */
using CsCheck;
using Mahjong.Engine.Platform;
using Mahjong.Game.Ads;
using Mahjong.GameTests.Levels;

namespace Mahjong.GameTests.Ads;

public class AdConfigTests
{
    /// <summary>
    /// The second column is the resulting map, written as key=value pairs joined by "|". The URL
    /// case stays one item because "&amp;" does not separate items and its second "=" belongs to
    /// the value.
    /// </summary>
    public static TheoryData<string, string> ParseCases => new()
    {
        { "", "" },
        { "a=1;b=2", "a=1|b=2" },
        // Split at the first "=" only, nothing trimmed, the later item wins.
        { "url=http://x/?a=1&b=2", "url=http://x/?a=1&b=2" },
        { " k = v ;k=w", " k = v |k=w" },
        { "a=1;a=2", "a=2" },
        // No "=", or an empty key: ignored. An empty value is a value.
        { "novalue;=x;;k=", "k=" },
    };

    [Theory]
    [MemberData(nameof(ParseCases))]
    public void Items_are_split_at_their_first_equals_sign(string text, string expected)
    {
        var map = AdControl.ParseAdConfig(text);
        // The join follows the map's own enumeration order, so the cases with several keys pin
        // that order as well as the contents.
        Assert.Equal(expected, string.Join("|", map.Select(kv => kv.Key + "=" + kv.Value)));
    }

    [Fact]
    public void The_built_in_text_sets_every_setting_and_three_waterfalls()
    {
        using var rig = new AdRig();
        var ads = rig.Ads;
        ads.InitAdConfig(ads.mAdConfigData);

        Assert.Equal(AdBuildSettings.AdmobAppId, ads.mAdmobAppId);
        Assert.Equal(7, ads.mNimbaAdsAppId.Length);
        Assert.Equal((10, 30, 2), (ads.mAdUnitHp, ads.mLoadAdInterval, ads.mShowInterstitialInterval));
        Assert.Equal("is_hit", ads.mCheckGoogleKey);
        Assert.False(ads.isInReview);
        Assert.Equal([AdBuildSettings.AdmobBannerUnit], Ids(ads.mBannerUnitList));
        Assert.Equal([AdBuildSettings.AdmobInterstitialUnit, "Interstitial_Android"], Ids(ads.mInterstitialUnitList));
        Assert.Equal([AdBuildSettings.AdmobRewardedUnit, "Rewarded_Android"], Ids(ads.mRewardedUnitList));
        // The order matters as much as the numbers: the AdMob unit with priority 2 comes before
        // the placement with priority 1.
        Assert.Equal([2, 1], ads.mRewardedUnitList.Select(u => u.mPriority));
        Assert.All(ads.mRewardedUnitList, u => Assert.Equal(10, u.mHp));
    }

    [Fact]
    public void A_later_text_changes_only_the_keys_it_holds()
    {
        using var rig = new AdRig();
        var ads = rig.Ads;
        ads.InitAdConfig(ads.mAdConfigData);
        ads.InitAdConfig("load_ad_interval=5");
        Assert.Equal(5, ads.mLoadAdInterval);
        Assert.Equal(2, ads.mInterstitialUnitList.Count);
        Assert.Single(ads.mBannerUnitList);

        // An empty list value empties that waterfall: its one entry has no "_".
        ads.InitAdConfig("interstitial_units=");
        Assert.Empty(ads.mInterstitialUnitList);
        Assert.Equal(2, ads.mRewardedUnitList.Count);
    }

    /// <summary>
    /// The second case is the telling one: if units were built while walking the items from left to
    /// right, 1_a and 2_b would get the earlier health of 10 instead of 3.
    /// </summary>
    [Theory]
    [InlineData("ad_unit_hp=3;banner_units=1_a,2_b")]
    [InlineData("banner_units=1_a,2_b;ad_unit_hp=3")]
    public void New_units_get_the_new_health_whatever_the_order_of_the_items(string text)
    {
        using var rig = new AdRig();
        var ads = rig.Ads;
        ads.InitAdConfig("rewarded_units=1_r");
        ads.InitAdConfig(text);
        Assert.All(ads.mBannerUnitList, u => Assert.Equal(3, u.mHp));
        // Units made from an earlier text keep the health they were made with.
        Assert.Equal(10, ads.mRewardedUnitList[0].mHp);
    }

    [Fact]
    public void Non_integers_keep_the_setting_in_force_and_odd_entries_are_read_leniently()
    {
        using var rig = new AdRig();
        using var log = new LogCapture();
        var ads = rig.Ads;
        // Three ways of not being an integer: letters, a fraction and an empty value. Of the four
        // banner entries only "nounderscore" is dropped, so three units remain; "_b" has an empty
        // priority and reads as 1.
        ads.InitAdConfig("ad_unit_hp=x;load_ad_interval=1.5;show_interstitial_interval=;banner_units=x_a,nounderscore,_b,3_c_d");
        Assert.Equal((10, 30, 2), (ads.mAdUnitHp, ads.mLoadAdInterval, ads.mShowInterstitialInterval));
        // The log line carries the value in force after the rejected "1.5", not the text that was
        // given.
        Assert.Contains("LoadAdInterval = 30", log.Lines);
        // A priority that is not a number reads as 1; the id is everything after the first "_".
        Assert.Equal([(1, "a"), (1, "b"), (3, "c_d")], ads.mBannerUnitList.Select(u => (u.mPriority, u.mUnitId)));
        Assert.Contains("Banner Unit Priority = 3, Unit Id = c_d", log.Lines);
    }

    [Fact]
    public void The_running_version_in_review_switches_ads_off_for_the_run()
    {
        using var rig = new AdRig();
        var ads = rig.Ads;
        ads.InitAdConfig("in_review_version=0.0.1");
        Assert.False(ads.isInReview);
        ads.InitAdConfig("in_review_version=" + AppIdentity.Version);
        Assert.True(ads.isInReview);
        // Another version no longer matches, yet the flag stays set: once true, a later text does
        // not clear it.
        ads.InitAdConfig("in_review_version=0.0.1");
        Assert.True(ads.isInReview);
        Assert.False(ads.CanShowAd());
    }

    [Fact]
    public void No_configuration_text_throws()
    {
        using var rig = new AdRig();
        var ads = rig.Ads;
        Log.Enabled = false;
        var keys = Gen.OneOf("admob_app_id", "uads_app_id", "ad_unit_hp", "load_ad_interval", "show_interstitial_interval",
            "in_review_version", "check_google_key", "check_google_url", "banner_units", "interstitial_units", "rewarded_units", "");
        // The middle generator builds strings from digits and separators only, which gives near
        // misses such as "1_,-" that reach the number and list parsing far more often than
        // arbitrary text would.
        var values = Gen.OneOf(Gen.String, Gen.String["0123456789_,-=; "], Gen.Int.Select(i => i.ToString()));
        // The joiner is varied too: "" glues key and value into an item without a separator, and
        // "==" makes the value begin with "=".
        var items = Gen.Select(keys, Gen.OneOf("=", "", "=="), values).Select((k, eq, v) => k + eq + v);
        var texts = Gen.OneOf(Gen.String, items.Array[0, 8].Select(a => string.Join(";", a)));
        // There is no assertion on the result; an exception from either call is what fails the
        // sample.
        texts.Sample(text =>
        {
            ads.InitAdConfig(text);
            AdControl.ParseAdConfig(text);
        }, iter: 3000);
        Log.Enabled = true;
    }

    private static IEnumerable<string> Ids(List<AdControl.AdUnit> units) => units.Select(u => u.mUnitId);
}
