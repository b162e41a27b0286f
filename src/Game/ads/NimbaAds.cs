using System.Collections;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Routines;
using Mahjong.Game.Ads.House;
using Mahjong.Game.Data;
using static Mahjong.Game.Ads.AdControl;

namespace Mahjong.Game.Ads;

/// <summary>
/// The adapter of the second network. It keeps no ad objects: placements are loaded and shown by name, and
/// one listener turns the network's callbacks into events for the controller.
/// </summary>
public sealed class NimbaAds : Singleton<NimbaAds>, IAdNetwork
{
    public string mAppId = "";
    public Callback<AdEvent>? mAdEventCallback;
    public bool isInitialized;
    public bool isTestMode;
    public NimbaAdsListener mNimbaAdsListener = null!;

    protected override void Awake() => mNimbaAdsListener = new NimbaAdsListener(DoAdEvent) { Owner = this };

    public void InitSdk(string appId, Callback<AdEvent>? adEventCallback)
    {
        mAppId = appId;
        mAdEventCallback = adEventCallback;
        if (!string.IsNullOrEmpty(appId)) NimbaHouseSdk.Initialize(appId, isTestMode, mNimbaAdsListener);
    }

    public void LoadAd(AdFormat adFormat, string unitId) => StartCoroutine(OnLoadAd(adFormat, unitId));

    public IEnumerator OnLoadAd(AdFormat adFormat, string unitId)
    {
        for (int waits = 0; !isInitialized && waits < 10; waits++) yield return new WaitForSeconds(1);
        if (!isInitialized || (adFormat != AdFormat.Banner && string.IsNullOrEmpty(unitId)))
        {
            DoAdEvent(Admob.FailureOf(adFormat));
            yield break;
        }
        if (adFormat == AdFormat.Banner) LoadBanner(unitId);
        else NimbaHouseSdk.Load(unitId, mNimbaAdsListener);
    }

    /// <summary>This network serves no banners: every banner load fails.</summary>
    public void LoadBanner(string unitId) => DoAdEvent(AdEvent.Banner_FailedToLoad);

    public void LoadInterstitialAd(string unitId)
    {
        if (string.IsNullOrEmpty(unitId)) DoAdEvent(AdEvent.Interstitial_FailedToLoad);
        else NimbaHouseSdk.Load(unitId, mNimbaAdsListener);
    }

    public void LoadRewardedAd(string unitId)
    {
        if (string.IsNullOrEmpty(unitId)) DoAdEvent(AdEvent.Rewarded_FailedToLoad);
        else NimbaHouseSdk.Load(unitId, mNimbaAdsListener);
    }

    public void ShowAd(AdFormat adFormat, string unitId)
    {
        if (string.IsNullOrEmpty(unitId)) return;
        if (adFormat == AdFormat.Banner) NimbaHouseSdk.ShowBanner(unitId);
        else NimbaHouseSdk.Show(unitId, mNimbaAdsListener);
    }

    public void HideAd(AdFormat adFormat, string unitId)
    {
        if (adFormat == AdFormat.Banner) NimbaHouseSdk.HideBanner();
    }

    public void DoAdEvent(AdEvent adEvent) => mAdEventCallback?.Invoke(adEvent);

    /// <summary>The one listener given to the network for starting, loading and showing.</summary>
    public sealed class NimbaAdsListener : INimbaInitializationListener, INimbaLoadListener, INimbaShowListener
    {
        public Callback<AdEvent>? mListenerAdEventCallback;

        public NimbaAdsListener(Callback<AdEvent>? listenerAdEventCallback) => mListenerAdEventCallback = listenerAdEventCallback;

        /// <summary>The adapter the listener reports its start to, and that starts again after a failure.</summary>
        internal NimbaAds? Owner { get; init; }

        public void DoListenerAdEvent(AdEvent adEvent) => mListenerAdEventCallback?.Invoke(adEvent);

        public void OnInitializationComplete()
        {
            if (Owner != null) Owner.isInitialized = true;
            Log.Info("NimbaAds Initialization Complete");
        }

        public void OnInitializationFailed(NimbaError error, string message)
        {
            if (Owner != null) NimbaHouseSdk.Initialize(Owner.mAppId, Owner.isTestMode, this);
            Log.Info("NimbaAds Initialization Failed error: " + message);
        }

        public void OnAdLoaded(string placementId) =>
            Report(placementId, AdEvent.Interstitial_Loaded, AdEvent.Rewarded_Loaded, "Loaded");

        public void OnFailedToLoad(string placementId, NimbaError error, string message) =>
            Report(placementId, AdEvent.Interstitial_FailedToLoad, AdEvent.Rewarded_FailedToLoad, "FailedToLoad error: " + message);

        public void OnShowFailure(string placementId, NimbaError error, string message) =>
            Report(placementId, AdEvent.Interstitial_Closed, AdEvent.Rewarded_Closed, "FailedToShow error: " + message);

        public void OnShowStart(string placementId) { }

        public void OnShowClick(string placementId) { }

        /// <summary>A video pays whether it was watched to the end or skipped.</summary>
        public void OnShowComplete(string placementId, NimbaShowCompletion state)
        {
            Report(placementId, AdEvent.Interstitial_Closed, AdEvent.Rewarded_Closed, "Show Completed");
            if (IsInterstitial(placementId) || !IsRewarded(placementId)) return;
            DoListenerAdEvent(AdEvent.Rewarded_Earned);
            Log.Info("NimbaAds RewardedAd Earned");
        }

        // Placements are told apart by name; any other placement is none of ours.
        private void Report(string placementId, AdEvent interstitial, AdEvent rewarded, string what)
        {
            if (IsInterstitial(placementId))
            {
                DoListenerAdEvent(interstitial);
                Log.Info("NimbaAds InterstitialAd " + what);
            }
            else if (IsRewarded(placementId))
            {
                DoListenerAdEvent(rewarded);
                Log.Info("NimbaAds RewardedAd " + what);
            }
        }

        private static bool IsInterstitial(string placementId) => placementId.Contains("Interstitial");
        private static bool IsRewarded(string placementId) => placementId.Contains("Rewarded");
    }
}
