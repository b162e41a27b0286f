using System.Reflection;

namespace Mahjong.Game.Ads;

/// <summary>
/// The ad settings baked into the build as assembly metadata (see Game.csproj): the remote addresses, the
/// network identifiers, the decoy identifiers of the check request and the promoted games. None is a secret.
/// </summary>
public static class AdBuildSettings
{
    private static readonly Dictionary<string, string> Values = typeof(AdBuildSettings).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .GroupBy(a => a.Key)
        .ToDictionary(g => g.Key, g => g.Last().Value ?? "");

    public static string RemoteConfigUrl => Get("AdRemoteConfigUrl");
    public static string CheckUrl => Get("AdCheckUrl");
    public static string AdmobAppId => Get("AdmobAppId");
    public static string AdmobBannerUnit => Get("AdmobBannerUnit");
    public static string AdmobInterstitialUnit => Get("AdmobInterstitialUnit");
    public static string AdmobRewardedUnit => Get("AdmobRewardedUnit");
    public static string NimbaAdsAppId => Get("NimbaAdsAppId");
    public static string[] FakeAppIds => List("AdFakeAppIds");

    /// <summary>The promoted games in their three groups, appended in order.</summary>
    public static string[] AdLockerIds => [.. List("AdLockerIdsFirst"), .. List("AdLockerIdsSecond"), .. List("AdLockerIdsThird")];

    /// <summary>The promoted games' web pages by package identifier; a game without one is absent.</summary>
    public static Dictionary<string, string> AdLockerPages => ParsePages(Get("AdLockerPages"));

    /// <summary>"package=address" items separated by commas; an item without both halves is skipped.</summary>
    public static Dictionary<string, string> ParsePages(string items)
    {
        var pages = new Dictionary<string, string>();
        foreach (var item in items.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int cut = item.IndexOf('=');
            if (cut <= 0 || cut == item.Length - 1) continue;
            pages[item[..cut]] = item[(cut + 1)..];
        }
        return pages;
    }

    /// <summary>The configuration applied first at every start, made from the settings above.</summary>
    public static string BuiltInConfig =>
        "admob_app_id=" + AdmobAppId +
        ";uads_app_id=" + NimbaAdsAppId +
        ";ad_unit_hp=10;load_ad_interval=30;show_interstitial_interval=2;in_review_version=" +
        ";check_google_key=is_hit;check_google_url=" + CheckUrl +
        ";banner_units=2_" + AdmobBannerUnit +
        ";interstitial_units=2_" + AdmobInterstitialUnit + ",1_Interstitial_Android" +
        ";rewarded_units=2_" + AdmobRewardedUnit + ",1_Rewarded_Android";

    private static string Get(string key) => Values.GetValueOrDefault(key, "");

    private static string[] List(string key) => Get(key).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
