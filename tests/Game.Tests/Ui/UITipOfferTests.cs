using Mahjong.Engine.Platform;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public class UITipOfferTests
{
    private static UIFloatDialog? Open(TipRig rig, string offer)
    {
        if (offer == "NoHints") rig.Control.ShowNoHints();
        else if (offer == "NoShuffles") rig.Control.ShowNoShuffles();
        else rig.Control.ShowVideoGetReward();
        rig.Settle();
        return offer switch
        {
            "NoHints" => rig.Control.uiNoHints,
            "NoShuffles" => rig.Control.uiNoShuffles,
            _ => rig.Control.uiVideoGetReward,
        };
    }

    // The question is asked once the offer has closed, so a video that loads meanwhile still counts.
    [Theory]
    [InlineData("NoHints", "WatchAd", true, 1, 0)]
    [InlineData("NoShuffles", "WatchAd", true, 0, 1)]
    [InlineData("VideoGetReward", "WatchForHint", true, 1, 0)]
    [InlineData("VideoGetReward", "WatchForShuffle", true, 0, 1)]
    [InlineData("NoHints", "WatchAd", false, 0, 0)]
    [InlineData("VideoGetReward", "WatchForShuffle", false, 0, 0)]
    public void A_video_offer_closes_then_plays_a_video_for_its_reward_or_says_none_is_ready(
        string offer, string button, bool loadedAfterTap, int hints, int shuffles)
    {
        using var rig = new TipRig(hints: 0, shuffles: 0);
        var tip = Open(rig, offer)!;
        rig.Tap(tip, button, settle: false);
        rig.Ads.isRewardedLoaded = loadedAfterTap;
        rig.Settle();
        Assert.True(tip == null);
        Assert.Equal(loadedAfterTap, rig.Control.uiVideoOpen != null);
        Assert.Equal(!loadedAfterTap, rig.Control.uiVideoUnavailable != null);
        Assert.Equal((0, 0), (rig.Hints, rig.Shuffles));

        if (loadedAfterTap) rig.Ads.RewardEarned();
        rig.Settle();
        Assert.Equal((hints, shuffles), (rig.Hints, rig.Shuffles));
        Assert.Equal(loadedAfterTap, rig.Control.uiGetGiftAds != null);
    }

    [Fact]
    public void The_gift_is_in_the_stock_before_it_is_collected_and_the_board_shows_it_after()
    {
        using var rig = new TipRig(hints: 0);
        rig.Ads.isRewardedLoaded = true;
        rig.Control.ShowVideoToGetHint();
        rig.Ads.RewardEarned();
        rig.Settle();
        var gift = rig.Control.uiGetGiftAds!;
        Assert.Equal(1, rig.Hints);
        Assert.Equal("x1", gift.mGiftNum.Value);
        Assert.True(gift.mHints.ActiveSelf && !gift.mShuffles.ActiveSelf);
        Assert.Equal("0", rig.Control.uiGame.mHintText.Value);

        rig.Back();
        Assert.True(gift.IsShow(), "only Collect closes the gift");
        rig.Tap(gift, "Collect");
        Assert.True(gift == null);
        Assert.Equal("1", rig.Control.uiGame.mHintText.Value);
    }

    [Fact]
    public void At_zero_hints_the_hint_button_opens_the_offer_and_spends_nothing()
    {
        using var rig = new TipRig(hints: 0);
        rig.Tap(rig.Control.uiGame.GameObject.Find("HintButton")!);
        Assert.NotNull(rig.Control.uiNoHints);
        Assert.Equal(0, rig.Hints);
    }

    [Theory]
    [InlineData("Star5", 5, true)]
    [InlineData("Star4", 4, false)]
    [InlineData("Star1", 1, false)]
    [InlineData("Close", -1, false)]
    [InlineData(null, -1, false)]
    public void Five_stars_open_the_store_fewer_are_only_stored_and_dismissing_stores_minus_one(string? tap, int stored, bool store)
    {
        using var rig = new TipRig();
        var opened = new List<string>();
        UrlOpener.Override = url => { opened.Add(url); return true; };
        try
        {
            rig.Control.ShowTipRate();
            rig.Settle();
            var rate = rig.Control.uiTipRate!;
            if (tap is null) rig.Back();
            else rig.Tap(rate, tap);
            Assert.True(rate == null);
            Assert.Equal(stored, DataRating.Instance!.GetGameRating());
            Assert.Equal(store, opened.Count == 1 && opened[0].StartsWith("market://details?id="));
            if (!store) Assert.Empty(opened);
        }
        finally
        {
            UrlOpener.Override = null;
        }
    }

    [Fact]
    public void A_second_star_tapped_while_the_request_closes_changes_nothing()
    {
        using var rig = new TipRig();
        UrlOpener.Override = _ => true;
        try
        {
            rig.Control.ShowTipRate();
            rig.Settle();
            var rate = rig.Control.uiTipRate!;
            rig.Tap(rate, "Star2", settle: false);
            rig.Tap(rate, "Star5", settle: false);
            rig.Settle();
            Assert.Equal(2, DataRating.Instance!.GetGameRating());
        }
        finally
        {
            UrlOpener.Override = null;
        }
    }
}
