using System.Collections;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Routines;
using Mahjong.Game.Ads.House;
using Mahjong.Game.Data;
using static Mahjong.Game.Ads.AdControl;

namespace Mahjong.Game.Ads;

/// <summary>
/// The adapter of the first network: starts its SDK, keeps at most one ad per format, and turns every SDK
/// callback into one event for the controller.
/// </summary>
public sealed class Admob : Singleton<Admob>, IAdNetwork
{
    public HouseBannerView? mBannerView;
    public HouseInterstitialAd? mInterstitialAd;
    public HouseRewardedAd? mRewardedAd;
    public string mAppId = "";
    public Callback<AdEvent>? mAdEventCallback;
    public bool isInitialized;

    public void InitSdk(string appId, Callback<AdEvent>? adEventCallback)
    {
        mAppId = appId;
        mAdEventCallback = adEventCallback;
        HouseMobileAds.Initialize(() =>
        {
            isInitialized = true;
            Log.Info("Admob Initialization Complete");
        });
    }

    public void LoadAd(AdFormat adFormat, string unitId) => StartCoroutine(OnLoadAd(adFormat, unitId));

    /// <summary>Waits up to about ten seconds for the SDK to start, then loads or reports the failure.</summary>
    public IEnumerator OnLoadAd(AdFormat adFormat, string unitId)
    {
        for (int waits = 0; !isInitialized && waits < 10; waits++) yield return new WaitForSeconds(1);
        if (!isInitialized)
        {
            DoAdEvent(FailureOf(adFormat));
            yield break;
        }
        switch (adFormat)
        {
            case AdFormat.Rewarded: LoadRewardedAd(unitId); break;
            case AdFormat.Interstitial: LoadInterstitialAd(unitId); break;
            default: LoadBanner(unitId); break;
        }
    }

    public static AdEvent FailureOf(AdFormat adFormat) => adFormat switch
    {
        AdFormat.Rewarded => AdEvent.Rewarded_FailedToLoad,
        AdFormat.Interstitial => AdEvent.Interstitial_FailedToLoad,
        _ => AdEvent.Banner_FailedToLoad,
    };

    public void LoadBanner(string unitId)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            DoAdEvent(AdEvent.Banner_FailedToLoad);
            return;
        }
        mBannerView?.Destroy();
        var view = new HouseBannerView(unitId);
        mBannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            // Shown only when a screen asks for it.
            view.Hide();
            DoAdEvent(AdEvent.Banner_Loaded);
            Log.Info("Admob Banner Loaded");
        };
        view.OnBannerAdLoadFailed += error =>
        {
            DoAdEvent(AdEvent.Banner_FailedToLoad);
            Log.Info("Admob Banner FailedToLoad error: " + error.GetMessage());
        };
        view.LoadAd();
    }

    public void LoadInterstitialAd(string unitId) =>
        LoadFullScreen<HouseInterstitialAd>(unitId, HouseInterstitialAd.Load, ad => mInterstitialAd = ad, AdFormat.Interstitial,
            "Admob InterstitialAd", "Admob InterstitialAd FailedToLoad error: ");

    public void LoadRewardedAd(string unitId) =>
        LoadFullScreen<HouseRewardedAd>(unitId, HouseRewardedAd.Load, ad => mRewardedAd = ad, AdFormat.Rewarded,
            "Admob RewardedAd", "Admob RewardedAd FailedToLoad error : ");

    // Interstitials and videos load, close and fail alike; only their events and log texts differ.
    private void LoadFullScreen<T>(string unitId, Action<string, Action<T?, HouseAdError?>> load, Action<T?> keep, AdFormat format,
        string name, string loadError) where T : HouseFullScreenAd
    {
        var (loaded, failed, closed) = format == AdFormat.Rewarded
            ? (AdEvent.Rewarded_Loaded, AdEvent.Rewarded_FailedToLoad, AdEvent.Rewarded_Closed)
            : (AdEvent.Interstitial_Loaded, AdEvent.Interstitial_FailedToLoad, AdEvent.Interstitial_Closed);
        if (string.IsNullOrEmpty(unitId))
        {
            DoAdEvent(failed);
            return;
        }
        (format == AdFormat.Rewarded ? (HouseFullScreenAd?)mRewardedAd : mInterstitialAd)?.Destroy();
        keep(null);
        load(unitId, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                DoAdEvent(failed);
                Log.Error(loadError + error?.GetMessage());
                return;
            }
            keep(ad);
            ad.OnAdFullScreenContentClosed += () =>
            {
                DoAdEvent(closed);
                Log.Info(name + " Show Completed");
            };
            ad.OnAdFullScreenContentFailed += e =>
            {
                DoAdEvent(closed);
                Log.Error(name + " FailedToShow error : " + e.GetMessage());
            };
            DoAdEvent(loaded);
            Log.Info(name + " Loaded");
        });
    }

    public void ShowAd(AdFormat adFormat, string unitId)
    {
        switch (adFormat)
        {
            case AdFormat.Rewarded:
                mRewardedAd?.Show(() =>
                {
                    DoAdEvent(AdEvent.Rewarded_Earned);
                    Log.Info("Admob RewardedAd Earned");
                });
                break;
            case AdFormat.Interstitial:
                mInterstitialAd?.Show();
                break;
            default:
                mBannerView?.Show();
                break;
        }
    }

    public void HideAd(AdFormat adFormat, string unitId)
    {
        if (adFormat == AdFormat.Banner) mBannerView?.Hide();
    }

    public void DoAdEvent(AdEvent adEvent) => mAdEventCallback?.Invoke(adEvent);
}
