using Mahjong.Game.Data;

namespace Mahjong.Game.Ads;

/// <summary>
/// The ad controller's rewarded-video side as the screens use it. Until an ad network is wired in, no video
/// is ever loaded, so every offer honestly reports that none is ready.
/// </summary>
public sealed class AdControl : Singleton<AdControl>
{
    public bool isRewardedLoaded;
    public bool isInReview;
    public bool isGoogleCheck;
    public Callback? mRewardedEarnedCallback;

    public bool CanShowRewarded() => isRewardedLoaded;

    /// <summary>Plays a rewarded video; rewardedEarnedCallback runs only when the player earns the reward.</summary>
    public void ShowRewarded(Callback rewardedEarnedCallback)
    {
        if (!isRewardedLoaded) return;
        mRewardedEarnedCallback = rewardedEarnedCallback;
    }

    /// <summary>The network reports that the player watched to the end.</summary>
    public void RewardEarned()
    {
        var earned = mRewardedEarnedCallback;
        mRewardedEarnedCallback = null;
        isRewardedLoaded = false;
        earned?.Invoke();
    }

    /// <summary>Offers an interstitial after a game; the ad work fills this in.</summary>
    public void ShowSmartInterstitial(int playTimes) { }
}
