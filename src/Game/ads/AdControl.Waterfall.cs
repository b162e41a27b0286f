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
    public void LoadBannerUnit() => LoadUnit(mBannerUnitList, ref mBannerUnitWaterfall, AdFormat.Banner);
    public void LoadInterstitialUnit() => LoadUnit(mInterstitialUnitList, ref mInterstitialUnitWaterfall, AdFormat.Interstitial);
    public void LoadRewardedUnit() => LoadUnit(mRewardedUnitList, ref mRewardedUnitWaterfall, AdFormat.Rewarded);

    // Units out of health are skipped; when every unit is, the format stays without ads for this run.
    private void LoadUnit(List<AdUnit> list, ref int position, AdFormat format)
    {
        if (list.Count == 0) return;
        int skips = 0;
        while (Current(list, position)!.mHp <= 0)
        {
            skips++;
            if (skips >= list.Count) return;
            position++;
        }
        var unitId = Current(list, position)!.mUnitId;
        if (IsNimba(unitId)) NimbaAds.Instance?.LoadAd(format, unitId);
        else Admob.Instance?.LoadAd(format, unitId);
    }

    /// <summary>The unit a position points at: it only grows, so it is taken modulo the list's length.</summary>
    private static AdUnit? Current(List<AdUnit> list, int position) => list.Count == 0 ? null : list[position % list.Count];

    private static bool IsNimba(string unitId) => unitId.Contains("Android");

    public void HandleAdEvent(AdEvent adEvent)
    {
        switch (adEvent)
        {
            case AdEvent.Banner_Loaded:
                isBannerLoaded = true;
                if (isBannerShowTime) DoShowBanner();
                break;
            case AdEvent.Banner_FailedToLoad:
                isBannerLoaded = false;
                LoseHp(mBannerUnitList, mBannerUnitWaterfall);
                DelayToDo(mLoadAdInterval, () =>
                {
                    mBannerUnitWaterfall++;
                    LoadBannerUnit();
                });
                break;
            case AdEvent.Interstitial_Loaded:
                isInterstitialLoaded = true;
                break;
            case AdEvent.Interstitial_FailedToLoad:
                isInterstitialLoaded = false;
                LoseHp(mInterstitialUnitList, mInterstitialUnitWaterfall);
                DelayToDo(mLoadAdInterval, () =>
                {
                    mInterstitialUnitWaterfall++;
                    LoadInterstitialUnit();
                });
                break;
            case AdEvent.Interstitial_Closed:
                mInterstitialUnitWaterfall = 0;
                isInterstitialLoaded = false;
                LoadInterstitialUnit();
                break;
            case AdEvent.Rewarded_Loaded:
                isRewardedLoaded = true;
                break;
            case AdEvent.Rewarded_FailedToLoad:
                isRewardedLoaded = false;
                LoseHp(mRewardedUnitList, mRewardedUnitWaterfall);
                DelayToDo(mLoadAdInterval, () =>
                {
                    mRewardedUnitWaterfall++;
                    LoadRewardedUnit();
                });
                break;
            case AdEvent.Rewarded_Closed:
                mRewardedUnitWaterfall = 0;
                isRewardedLoaded = false;
                LoadRewardedUnit();
                break;
            case AdEvent.Rewarded_Earned:
                var earned = mRewardedEarnedCallback;
                mRewardedEarnedCallback = null;
                earned?.Invoke();
                break;
        }
    }

    private static void LoseHp(List<AdUnit> list, int position)
    {
        var unit = Current(list, position);
        if (unit is not null) unit.mHp--;
    }

    /// <summary>The network reports that the player earned the reward of the video on screen.</summary>
    public void RewardEarned() => HandleAdEvent(AdEvent.Rewarded_Earned);

    public bool CanShowAd() => !isInReview && !isGoogleCheck;
    public bool CanShowBanner() => isBannerLoaded;
    public bool CanShowInterstitial() => isInterstitialLoaded;
    public bool CanShowRewarded() => isRewardedLoaded;

    /// <summary>A board screen wants the banner; it appears now, or when one has loaded.</summary>
    public void ShowBanner()
    {
        isBannerShowTime = true;
        DoShowBanner();
    }

    public void DoShowBanner()
    {
        if (!isBannerLoaded) return;
        var unit = Current(mBannerUnitList, mBannerUnitWaterfall);
        if (unit is null) return;
        if (IsNimba(unit.mUnitId))
        {
            if (unit.mUnitId.Length > 0) NimbaAds.Instance?.ShowAd(AdFormat.Banner, unit.mUnitId);
        }
        else Admob.Instance?.ShowAd(AdFormat.Banner, unit.mUnitId);
    }

    public void HideBanner()
    {
        if (!isBannerShowTime) return;
        isBannerShowTime = false;
        if (!isBannerLoaded) return;
        var unit = Current(mBannerUnitList, mBannerUnitWaterfall);
        if (unit is null) return;
        if (IsNimba(unit.mUnitId)) NimbaAds.Instance?.HideAd(AdFormat.Banner, unit.mUnitId);
        else Admob.Instance?.HideAd(AdFormat.Banner, unit.mUnitId);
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
        if (!isInterstitialLoaded) return;
        var unit = Current(mInterstitialUnitList, mInterstitialUnitWaterfall);
        if (unit is null || unit.mUnitId.Length == 0) return;
        if (IsNimba(unit.mUnitId)) NimbaAds.Instance?.ShowAd(AdFormat.Interstitial, unit.mUnitId);
        else Admob.Instance?.ShowAd(AdFormat.Interstitial, unit.mUnitId);
    }

    /// <summary>Plays a rewarded video; the action runs once, when the network reports the reward.</summary>
    public void ShowRewarded(Callback? rewardedEarnedCallback)
    {
        if (!isRewardedLoaded) return;
        // Kept before the show starts, so a network that pays at once still finds it.
        if (rewardedEarnedCallback is not null) mRewardedEarnedCallback = rewardedEarnedCallback;
        var unit = Current(mRewardedUnitList, mRewardedUnitWaterfall);
        if (unit is null || unit.mUnitId.Length == 0) return;
        if (IsNimba(unit.mUnitId)) NimbaAds.Instance?.ShowAd(AdFormat.Rewarded, unit.mUnitId);
        else Admob.Instance?.ShowAd(AdFormat.Rewarded, unit.mUnitId);
    }

    public void DelayToDo(float delay, Callback cb) => StartCoroutine(Mahjong.Game.Board.Wait.Then(delay, cb));
}
