using Mahjong.Engine.Platform;
using Mahjong.Game.Ads;
using Mahjong.Game.Ads.House;
using Mahjong.Game.Data;
using Mahjong.GameTests.Board;
using Mahjong.GameTests.Ui;

namespace Mahjong.GameTests.Ads;

public class AdScreensTests
{
    [Theory]
    [InlineData(1, 3, false, true, false)]
    [InlineData(0, 4, false, true, false)]
    [InlineData(0, 3, false, false, true)]
    [InlineData(1, 4, true, false, false)]
    [InlineData(0, 3, true, false, false)]
    public void The_level_win_shows_the_strip_or_asks_for_a_rating_while_ads_are_allowed(
        int rating, int playTimes, bool inReview, bool strip, bool rate)
    {
        using var rig = new UILevelWinRig(rating: rating, playTimes: playTimes);
        AdControl.Instance!.isInReview = inReview;
        rig.Show();
        Assert.Equal(strip, rig.Control.uiAdLocker.GameObject.ActiveSelf);
        rig.RunAnimations();
        Assert.Equal(rate, rig.Control.uiTipRate != null);

        rig.Tap(rig.Win.mNormalButtons.Children[0]);
        Assert.False(rig.Control.uiAdLocker.GameObject.ActiveSelf);
    }

    private static UILevelWinRig WinWithInterstitial(int playTimes, int rating = 1)
    {
        var rig = new UILevelWinRig(levelId: 4, rating: rating, playTimes: playTimes);
        HouseMobileAds.Supply.FillRate = 1;
        AdControl.Instance!.LoadInterstitialUnit();
        rig.Board.RunSeconds(2);
        Assert.True(AdControl.Instance.isInterstitialLoaded);
        rig.Show();
        rig.RunAnimations();
        return rig;
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(2, 0, false)]
    public void Next_offers_an_interstitial_every_second_game_once_the_rating_is_answered(int playTimes, int rating, bool shown)
    {
        using var rig = WinWithInterstitial(playTimes, rating);
        rig.Tap(rig.Win.mNormalButtons.Children[1]);
        var overlay = HouseAdStage.Instance!.Overlay;
        Assert.Equal(shown, overlay is HouseInterstitialOverlay);
        // The next level is dealt under the ad.
        Assert.Equal(5, rig.Control.mLevelId);
        if (!shown) return;

        // The ad takes the taps: a free tile under it is not picked.
        rig.Board.Settle();
        var tile = rig.Board.LiveTiles().First(t => t.mCanMatch);
        rig.Tap(tile.GameObject, 0.2f);
        Assert.False(tile.mSelectedMask.ActiveSelf);

        rig.Tap(overlay!.CloseButton, 0.2f);
        Assert.Null(HouseAdStage.Instance.Overlay);
        rig.Tap(tile.GameObject, 0.2f);
        Assert.True(tile.mSelectedMask.ActiveSelf);
        Assert.False(AdControl.Instance!.isInterstitialLoaded);
        Assert.True(rig.Board.Game.IsShow());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Doubling_the_gift_plays_a_house_video_that_pays_only_when_watched_to_the_end(bool watched)
    {
        using var rig = new UILevelWinRig(completedLevels: 5);
        HouseMobileAds.Supply.FillRate = 1;
        AdControl.Instance!.LoadRewardedUnit();
        rig.Board.RunSeconds(2);
        rig.Show();
        rig.RunAnimations();
        rig.Tap(rig.Win.mRewardButtons.Children[0]);
        int hints = rig.Hints;

        rig.Tap(rig.Win.mDoubleRewardButton, 0.2f);
        var video = Assert.IsType<HouseRewardedOverlay>(HouseAdStage.Instance!.Overlay);
        rig.Board.RunSeconds(watched ? 5.2f : 2);
        rig.Tap(video.CloseButton, 0.5f);

        Assert.Null(HouseAdStage.Instance.Overlay);
        Assert.Equal(watched ? 1 : 0, rig.Hints - hints);
        Assert.Equal(watched ? "x2" : "x1", rig.Win.mRewardTexts[0].Value);
        // Collect stands in the middle once x2 has gone, beside it while it stays.
        var collect = rig.Win.mCollectButtonAnimation.Transform.AnchoredPosition.X;
        Assert.Equal(watched, collect == 0);
        Assert.Equal(!watched, rig.Win.mDoubleRewardButton.ActiveSelf);
        // Left early, the waiting pop-up stays for the player to close.
        Assert.Equal(!watched, rig.Control.uiVideoOpen != null);
        // The next video loads at once.
        rig.Board.RunSeconds(1.5f);
        Assert.True(AdControl.Instance.isRewardedLoaded);
    }

    [Fact]
    public void The_back_key_closes_the_ad_and_nothing_under_it()
    {
        using var rig = WinWithInterstitial(playTimes: 1);
        rig.Tap(rig.Win.mNormalButtons.Children[1]);
        rig.Board.Settle();
        rig.Board.Game.Pause();
        rig.Board.RunSeconds(1);
        Assert.True(rig.Control.uiPause.IsShow());
        AdControl.Instance!.ShowInterstitial();
        Assert.NotNull(HouseAdStage.Instance!.Overlay);

        rig.Back();
        Assert.Null(HouseAdStage.Instance.Overlay);
        Assert.True(rig.Control.uiPause.IsShow());
        rig.Back();
        rig.Board.RunSeconds(1);
        Assert.False(rig.Control.uiPause.IsShow());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(4, true)]
    public void A_board_wants_the_banner_once_the_rating_is_answered_and_leaving_drops_the_wish(int rating, bool banner)
    {
        using var rig = new UIGameBoardRig();
        DataRating.Instance!.mDataRating = rating;
        rig.Open(3);
        var ads = AdControl.Instance!;
        Assert.Equal(banner, ads.isBannerShowTime);

        rig.Game.GiveUpGame();
        rig.Game.JumpTo(rig.Control.uiMenu);
        rig.RunSeconds(1);
        Assert.False(ads.isBannerShowTime);
    }

    [Fact]
    public void The_banner_sits_under_the_pop_ups_over_the_board()
    {
        using var rig = new UIGameBoardRig();
        DataRating.Instance!.mDataRating = 1;
        HouseMobileAds.Supply.FillRate = 1;
        AdControl.Instance!.LoadBannerUnit();
        rig.Open(3);
        rig.RunSeconds(3);
        var banner = Admob.Instance!.mBannerView!;
        Assert.True(banner.IsShown);
        var layer = HouseAdStage.Instance!.BannerLayer;
        var canvas = rig.Control.canvas;
        Assert.Same(canvas, layer.Parent);
        Assert.True(layer.GetSiblingIndex() > rig.Game.GameObject.GetSiblingIndex());
        Assert.True(layer.GetSiblingIndex() < rig.Control.uiPause.GameObject.GetSiblingIndex());
    }
}
