using System.Collections;
using System.Text.Json;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Routines;
using Mahjong.Game.Data;

namespace Mahjong.Game.Ads;

/// <summary>
/// The ad controller. This half settles the configuration once per start: the built-in text, then the remote
/// copy, then the one-time remote check, and then starts the networks. The waterfall half is beside it.
/// </summary>
public sealed partial class AdControl : Singleton<AdControl>
{
    public const string GoogleDataName = "GoogleDataName";

    /// <summary>How long a remote request may take; a slow endpoint then counts as failed.</summary>
    public static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(4);

    /// <summary>A remote body larger than this is a failure, not a configuration.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    // Each format's units, position and loaded flag; the fields below that name a format are views of these.
    private readonly AdWaterfall banner = new(AdFormat.Banner, "banner_units");
    private readonly AdWaterfall interstitial = new(AdFormat.Interstitial, "interstitial_units");
    private readonly AdWaterfall rewarded = new(AdFormat.Rewarded, "rewarded_units");

    public string mRemoteConfigUrl = AdBuildSettings.RemoteConfigUrl;
    public string mAdConfigData = AdBuildSettings.BuiltInConfig;
    public string mCheckGoogleKey = "";
    public string mCheckGoogleUrl = "";
    public string mAdmobAppId = "";
    public string mNimbaAdsAppId = "";
    public int mAdUnitHp = 10;
    public int mLoadAdInterval = 30;
    public int mShowInterstitialInterval = 2;
    public List<AdUnit> mBannerUnitList => banner.Units;
    public List<AdUnit> mInterstitialUnitList => interstitial.Units;
    public List<AdUnit> mRewardedUnitList => rewarded.Units;
    public int mBannerUnitWaterfall { get => banner.Position; set => banner.Position = value; }
    public int mInterstitialUnitWaterfall { get => interstitial.Position; set => interstitial.Position = value; }
    public int mRewardedUnitWaterfall { get => rewarded.Position; set => rewarded.Position = value; }
    public bool isInReview;
    public bool isGoogleCheck;
    public bool isBannerLoaded { get => banner.IsLoaded; set => banner.IsLoaded = value; }
    public bool isInterstitialLoaded { get => interstitial.IsLoaded; set => interstitial.IsLoaded = value; }
    public bool isRewardedLoaded { get => rewarded.IsLoaded; set => rewarded.IsLoaded = value; }
    public bool isBannerShowTime;
    public Callback? mRewardedEarnedCallback;
    public string[] mFakeAppIds = AdBuildSettings.FakeAppIds;

    /// <summary>The start-up sequence has settled the configuration and started the networks (or decided not to).</summary>
    public bool IsConfigSettled { get; private set; }

    /// <summary>One entry of a waterfall: its priority is only logged, the list's order is the waterfall's.</summary>
    public sealed class AdUnit
    {
        public int mPriority;
        public string mUnitId;
        public int mHp;

        public AdUnit(int priority, string unitId, int hp)
        {
            mPriority = priority;
            mUnitId = unitId;
            mHp = hp;
        }
    }

    public enum AdFormat { Banner = 0, Interstitial = 1, Rewarded = 2 }

    public enum AdEvent
    {
        Banner_Loaded = 0,
        Banner_FailedToLoad = 1,
        Interstitial_Loaded = 2,
        Interstitial_FailedToLoad = 3,
        Interstitial_Closed = 4,
        Rewarded_Loaded = 5,
        Rewarded_FailedToLoad = 6,
        Rewarded_Closed = 7,
        Rewarded_Earned = 8,
    }

    /// <summary>Starts the configuration sequence; the game goes on while its requests are under way.</summary>
    public void InitAds() => StartCoroutine(OnInitAds());

    public IEnumerator OnInitAds()
    {
        InitAdConfig(mAdConfigData);
        yield return null;

        if (!string.IsNullOrEmpty(mRemoteConfigUrl))
        {
            var remote = HttpGet.Send(mRemoteConfigUrl, RequestTimeout, MaxBodyBytes);
            yield return new WaitUntil(() => remote.IsDone);
            if (remote.Success)
            {
                if (string.IsNullOrEmpty(remote.Text)) Log.Info("RemoteConfig Is Null Or Empty");
                else
                {
                    Log.Info("Get RemoteConfig Success, Update AdConfig");
                    InitAdConfig(remote.Text);
                }
            }
        }
        yield return null;

        string answer = StoredRecord.Load<string>(GoogleDataName) ?? "";
        if (answer.Length == 0 && !string.IsNullOrEmpty(mCheckGoogleUrl))
        {
            string fake = mFakeAppIds.Length > 0 ? mFakeAppIds[GameRandom.Range(0, mFakeAppIds.Length)] : "";
            var check = HttpGet.Send(mCheckGoogleUrl + "?req=" + Uri.EscapeDataString(fake) + "&t=" + GetUnixTime(), RequestTimeout, MaxBodyBytes);
            yield return new WaitUntil(() => check.IsDone);
            if (check.Success)
            {
                answer = check.Text;
                StoredRecord.Save(GoogleDataName, answer);
                Log.Info("Google Data Json " + answer);
            }
        }
        if (answer.Length > 0) EvaluateCheck(answer);
        yield return null;

        IsConfigSettled = true;
        LoadAds();
    }

    // A verdict of 1 under the key switches ads off; anything unreadable leaves them on.
    private void EvaluateCheck(string answer)
    {
        try
        {
            using var json = JsonDocument.Parse(answer);
            var root = json.RootElement;
            if (root.ValueKind == JsonValueKind.Object)
            {
                if (string.IsNullOrEmpty(mCheckGoogleKey)) return;
                if (root.TryGetProperty(mCheckGoogleKey, out var value) && value.ValueKind == JsonValueKind.Number
                    && value.TryGetInt32(out int verdict))
                {
                    if (verdict == 1) isGoogleCheck = true;
                    return;
                }
            }
        }
        catch (JsonException)
        {
        }
        Log.Error("Json解析出错!");
    }

    public void InitAdConfig(string adConfigData)
    {
        Log.Info("AdConfig Data = " + adConfigData);
        if (string.IsNullOrEmpty(adConfigData)) return;
        var config = ParseAdConfig(adConfigData);
        ReadText(config, "admob_app_id", ref mAdmobAppId, "AdmobAppId = ");
        ReadText(config, "uads_app_id", ref mNimbaAdsAppId, "NimbaAdsAppId = ");
        ReadInt(config, "ad_unit_hp", ref mAdUnitHp, "AdUnitHp = ");
        ReadInt(config, "load_ad_interval", ref mLoadAdInterval, "LoadAdInterval = ");
        ReadInt(config, "show_interstitial_interval", ref mShowInterstitialInterval, "ShowInterstitialInterval = ");
        if (config.TryGetValue("in_review_version", out var review))
        {
            if (review == AppIdentity.Version) isInReview = true;
            Log.Info("IsInReview = " + (isInReview ? "True" : "False"));
        }
        ReadText(config, "check_google_key", ref mCheckGoogleKey, "CheckGoogleKey = ");
        ReadText(config, "check_google_url", ref mCheckGoogleUrl, "CheckGoogleUrl = ");
        foreach (var waterfall in new[] { banner, interstitial, rewarded })
            if (config.TryGetValue(waterfall.ConfigKey, out var units)) ReadUnits(waterfall, units);
    }

    private static void ReadText(Dictionary<string, string> config, string key, ref string setting, string label)
    {
        if (!config.TryGetValue(key, out var text)) return;
        setting = text;
        Log.Info(label + setting);
    }

    // A value that is not an integer keeps the setting in force; the log shows what is.
    private static void ReadInt(Dictionary<string, string> config, string key, ref int setting, string label)
    {
        if (!config.TryGetValue(key, out var text)) return;
        if (int.TryParse(text, out int value)) setting = value;
        Log.Info(label + setting);
    }

    private void ReadUnits(AdWaterfall waterfall, string value)
    {
        var list = waterfall.Units;
        list.Clear();
        foreach (var entry in value.Split(','))
        {
            int cut = entry.IndexOf('_');
            if (cut < 0) continue;
            int priority = int.TryParse(entry[..cut], out int p) ? p : 1;
            var unit = new AdUnit(priority, entry[(cut + 1)..], mAdUnitHp);
            list.Add(unit);
            Log.Info(waterfall.Format + " Unit Priority = " + unit.mPriority + ", Unit Id = " + unit.mUnitId);
        }
    }

    /// <summary>Items "key=value" separated by ";"; nothing is trimmed and a later key wins.</summary>
    public static Dictionary<string, string> ParseAdConfig(string data)
    {
        var map = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(data)) return map;
        foreach (var item in data.Split(';'))
        {
            int cut = item.IndexOf('=');
            if (cut <= 0) continue;
            map[item[..cut]] = item[(cut + 1)..];
        }
        return map;
    }

    public static int GetUnixTime() => unchecked((int)Clock.UnixSeconds);

    public void LoadAds()
    {
        if (isInReview || isGoogleCheck) return;
        if (!string.IsNullOrEmpty(mAdmobAppId)) Admob.Instance?.InitSdk(mAdmobAppId, HandleAdEvent);
        if (!string.IsNullOrEmpty(mNimbaAdsAppId)) NimbaAds.Instance?.InitSdk(mNimbaAdsAppId, HandleAdEvent);
        LoadBannerUnit();
        LoadInterstitialUnit();
        LoadRewardedUnit();
    }
}
