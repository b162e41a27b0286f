using Mahjong.Game.Board;

namespace Mahjong.GameTests.Ui;

public class UITipNoMatchTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void Only_the_shuffle_button_of_the_moment_is_shown_with_the_count(int shuffles, bool plain)
    {
        using var rig = new TipRig(shuffles: shuffles);
        rig.Control.ShowNoMatch();
        rig.Settle();
        var tip = rig.Control.uiNoMatch!;
        Assert.Equal(shuffles.ToString(), tip.mShuffleText.Value);
        Assert.Equal((plain, !plain), (tip.mNormalShuffle.ActiveSelf, tip.mVideoShuffle.ActiveSelf));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void Undo_is_offered_only_with_a_pair_to_undo_and_puts_the_last_pair_back(int pairs, bool undoOn, bool offered)
    {
        using var rig = new TipRig();
        var play = new Board.UIGamePlayRig(rig.Board);
        Mahjong.Game.Data.DataPlaySetting.Instance!.SetUndo(undoOn);
        for (int i = 0; i < pairs; i++) Board.UIGameUndoTests.PlayPair(play);
        int left = rig.Control.uiGame.uiMjList.Count;
        rig.Control.ShowNoMatch();
        rig.Settle();
        var tip = rig.Control.uiNoMatch!;
        var panel = tip.GameObject.Find("Panel")!.Transform;
        Assert.Equal(offered, tip.mUndo.ActiveSelf);
        // Without the undo row the panel closes up: Replay keeps its distance from the panel's foot.
        Assert.Equal(offered ? 780 : 660, panel.SizeDelta.Y);
        Assert.Equal(-panel.SizeDelta.Y / 2 + 125, tip.GameObject.Find("Panel/Replay")!.Transform.AnchoredPosition.Y);
        if (!offered) return;

        rig.Tap(tip, "Undo");
        Assert.True(rig.Control.uiNoMatch == null);
        Assert.Equal(left + 2, rig.Control.uiGame.uiMjList.Count);
        Assert.True(rig.Control.uiGame.CanUndoPair, "the first pair is still there to undo");
    }

    [Fact]
    public void A_plain_shuffle_closes_the_offer_and_then_the_board_spends_one()
    {
        using var rig = new TipRig(shuffles: 1);
        rig.Control.ShowNoMatch();
        rig.Settle();
        rig.Tap(rig.Control.uiNoMatch!, "NormalShuffle");
        Assert.True(rig.Control.uiNoMatch == null);
        Assert.Equal(0, rig.Shuffles);
        Assert.True(rig.Control.uiNoShuffles == null);
    }

    [Fact]
    public void Taps_during_the_show_animation_do_nothing_and_only_the_first_tap_after_it_acts()
    {
        using var rig = new TipRig(shuffles: 1);
        rig.Control.ShowNoMatch();
        rig.Board.Rig.Host.RunFrames(4);
        var tip = rig.Control.uiNoMatch!;
        rig.Tap(tip, "GiveUp", settle: false);
        rig.Tap(tip, "NormalShuffle", settle: false);
        rig.Settle();
        Assert.True(tip.IsShow());
        Assert.True(rig.Control.uiGame.IsShow());
        Assert.Equal(1, rig.Shuffles);

        // Replay first, then Give Up before the close is over: only the replay happens.
        rig.Tap(tip, "Replay", settle: false);
        rig.Tap(tip, "GiveUp", settle: false);
        rig.Settle();
        Assert.False(rig.Control.uiGame.mReadyToControl, "the board slides out to deal again");
        rig.Board.Settle();
        Assert.True(tip == null);
        Assert.True(rig.Control.uiGame.IsShow());
        Assert.False(rig.Control.uiLevel.IsShow());
        Assert.Equal(1, rig.Shuffles);
    }

    [Fact]
    public void A_video_shuffle_without_a_video_leaves_the_offer_usable_under_the_notice()
    {
        using var rig = new TipRig(shuffles: 0);
        rig.Control.ShowNoMatch();
        rig.Settle();
        var tip = rig.Control.uiNoMatch!;
        rig.Tap(tip, "VideoShuffle");
        var notice = rig.Control.uiVideoUnavailable;
        Assert.NotNull(notice);
        Assert.True(tip.IsShow());
        Assert.Null(rig.Control.uiVideoOpen);

        rig.Tap(notice!, "Close");
        Assert.True(rig.Control.uiVideoUnavailable == null);
        rig.Tap(tip, "GiveUp");
        Assert.True(tip == null);
        Assert.True(rig.Control.uiLevel.IsShow());
    }

    [Fact]
    public void A_video_shuffle_adds_one_shuffle_when_the_video_pays_out_and_the_board_spends_it()
    {
        using var rig = new TipRig(shuffles: 0);
        rig.Ads.isRewardedLoaded = true;
        rig.Control.ShowNoMatch();
        rig.Settle();
        rig.Tap(rig.Control.uiNoMatch!, "VideoShuffle");
        Assert.True(rig.Control.uiNoMatch == null);
        Assert.NotNull(rig.Control.uiVideoOpen);
        Assert.Equal(0, rig.Shuffles);

        rig.Ads.RewardEarned();
        rig.Settle();
        Assert.True(rig.Control.uiVideoOpen == null);
        // Had the shuffle not been added first, the board would have asked for one instead of spending it.
        Assert.Equal(0, rig.Shuffles);
        Assert.True(rig.Control.uiNoShuffles == null);
        Assert.False(rig.Control.uiGame.mReadyToControl, "the board slides out to redeal");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Giving_up_returns_to_the_level_grid_or_during_a_daily_challenge_to_the_calendar(int mode)
    {
        using var rig = new TipRig(openBoard: mode == 0);
        UIGameBoard board = rig.Control.uiGame;
        if (mode == 1)
        {
            rig.Control.mModeID = 1;
            rig.Control.mDailyChallengeId = 70;
            board = rig.Control.uiGameChallenge;
            board.Show(true);
            rig.Board.Rig.RunUntil(() => board.mReadyToControl);
        }
        rig.Control.ShowNoMatch();
        rig.Settle();
        rig.Tap(rig.Control.uiNoMatch!, "GiveUp");
        rig.Board.RunSeconds(1);

        Assert.Equal(mode == 0, rig.Control.uiLevel.IsShow());
        Assert.Equal(mode == 1, rig.Control.uiDailyChallenge.IsShow());
        Assert.False(board.IsShow());
        Assert.Empty(board.uiMjList);
    }
}
