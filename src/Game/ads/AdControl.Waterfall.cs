using System.Collections;
using Mahjong.Engine.Routines;
using Mahjong.Game.UI;

namespace Mahjong.Game.Ads;

/// <summary>
/// The working half: one waterfall per format with its position and the units' health, the events the
/// adapters report, and the operations the screens show and hide ads with.
/// </summary>
public sealed partial class AdControl
{
    public void LoadBannerUnit() => LoadUnit(banner);
    public void LoadInterstitialUnit() => LoadUnit(interstitial);
    public void LoadRewardedUnit() => LoadUnit(rewarded);

    // Units out of health are skipped; when every unit is, the format stays without ads for this run.
    private static void LoadUnit(AdWaterfall waterfall)
    {
        if (waterfall.Units.Count == 0) return;
        int skips = 0;
        while (waterfall.Current!.mHp <= 0)
        {
            skips++;
            if (skips >= waterfall.Units.Count) return;
            waterfall.Position++;
        }
        var unitId = waterfall.Current!.mUnitId;
        NetworkOf(unitId)?.LoadAd(waterfall.Format, unitId);
    }

    /// <summary>The second network's units are the ones whose id names the platform; every other is AdMob's.</summary>
    private static IAdNetwork? NetworkOf(string unitId) => unitId.Contains("Android") ? NimbaAds.Instance : Admob.Instance;

    public void HandleAdEvent(AdEvent adEvent)
    {
        switch (adEvent)
        {
            case AdEvent.Banner_Loaded:
                banner.IsLoaded = true;
                if (isBannerShowTime) DoShowBanner();
                break;
            case AdEvent.Banner_FailedToLoad: FailedToLoad(banner); break;
            case AdEvent.Interstitial_Loaded: interstitial.IsLoaded = true; break;
            case AdEvent.Interstitial_FailedToLoad: FailedToLoad(interstitial); break;
            case AdEvent.Interstitial_Closed: Closed(interstitial); break;
            case AdEvent.Rewarded_Loaded: rewarded.IsLoaded = true; break;
            case AdEvent.Rewarded_FailedToLoad: FailedToLoad(rewarded); break;
            case AdEvent.Rewarded_Closed: Closed(rewarded); break;
            case AdEvent.Rewarded_Earned:
                var earned = mRewardedEarnedCallback;
                mRewardedEarnedCallback = null;
                earned?.Invoke();
                break;
        }
    }

    // The unit that failed loses health, and the next one is tried after the interval.
    private void FailedToLoad(AdWaterfall waterfall)
    {
        waterfall.IsLoaded = false;
        if (waterfall.Current is { } unit) unit.mHp--;
        DelayToDo(mLoadAdInterval, () =>
        {
            waterfall.Position++;
            LoadUnit(waterfall);
        });
    }

    // After an ad has been on screen the waterfall starts again from its first unit.
    private static void Closed(AdWaterfall waterfall)
    {
        waterfall.Position = 0;
        waterfall.IsLoaded = false;
        LoadUnit(waterfall);
    }

    /// <summary>The network reports that the player earned the reward of the video on screen.</summary>
    public void RewardEarned() => HandleAdEvent(AdEvent.Rewarded_Earned);

    public bool CanShowAd() => !isInReview && !isGoogleCheck;
    public bool CanShowBanner() => banner.IsLoaded;
    public bool CanShowInterstitial() => interstitial.IsLoaded;
    public bool CanShowRewarded() => rewarded.IsLoaded;

    /// <summary>A board screen wants the banner; it appears now, or when one has loaded.</summary>
    public void ShowBanner()
    {
        isBannerShowTime = true;
        DoShowBanner();
    }

    public void DoShowBanner()
    {
        if (!banner.IsLoaded || banner.Current is not { } unit) return;
        NetworkOf(unit.mUnitId)?.ShowAd(AdFormat.Banner, unit.mUnitId);
    }

    public void HideBanner()
    {
        if (!isBannerShowTime) return;
        isBannerShowTime = false;
        if (!banner.IsLoaded || banner.Current is not { } unit) return;
        NetworkOf(unit.mUnitId)?.HideAd(AdFormat.Banner, unit.mUnitId);
    }

    /// <summary>
    /// Every so many games an interstitial is offered, when one has loaded; it waits until the show that
    /// crowns a win has ended, so it never covers it.
    /// </summary>
    public void ShowSmartInterstitial(int gameTimes)
    {
        // A configured interval below 1 would divide by zero; it reads as "every game".
        int every = Math.Max(1, mShowInterstitialInterval);
        if (gameTimes % every != 0) return;
        if (Celebrations.AnyRunning) StartCoroutine(AfterCelebrations(ShowInterstitial));
        else ShowInterstitial();
    }

    private static IEnumerator AfterCelebrations(Callback then)
    {
        yield return new WaitUntil(() => !Celebrations.AnyRunning);
        then();
    }

    public void ShowInterstitial()
    {
        if (interstitial.IsLoaded) ShowFullScreen(interstitial);
    }

    /// <summary>Plays a rewarded video; the action runs once, when the network reports the reward.</summary>
    public void ShowRewarded(Callback? rewardedEarnedCallback)
    {
        if (!rewarded.IsLoaded) return;
        // Kept before the show starts, so a network that pays at once still finds it.
        if (rewardedEarnedCallback is not null) mRewardedEarnedCallback = rewardedEarnedCallback;
        ShowFullScreen(rewarded);
    }

    private static void ShowFullScreen(AdWaterfall waterfall)
    {
        if (waterfall.Current is not { mUnitId.Length: > 0 } unit) return;
        NetworkOf(unit.mUnitId)?.ShowAd(waterfall.Format, unit.mUnitId);
    }

    public void DelayToDo(float delay, Callback cb) => StartCoroutine(Mahjong.Game.UI.Wait.Then(delay, cb));
}
