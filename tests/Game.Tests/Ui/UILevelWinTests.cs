using Mahjong.Engine.UI;
using static Mahjong.GameTests.Ui.UILevelWinRig;

namespace Mahjong.GameTests.Ui;

public class UILevelWinTests
{
    [Theory]
    [InlineData(1, 75, 70, "01:15", "01:10")]
    [InlineData(2, 59, 3599, "00:59", "59:59")]
    [InlineData(3, 605, 3600, "10:05", "60:00")]
    public void The_times_and_the_earned_stars_are_shown(int stars, int time, int best, string timeText, string bestText)
    {
        using var rig = new UILevelWinRig();
        rig.Show(stars: stars, twoStarsTime: 125, threeStarsTime: 90, time: time, bestTime: best);
        var win = rig.Win;
        Assert.Equal((timeText, bestText), (win.mTimeText.Value, win.mBestTimeText.Value));
        Assert.Equal(("In 02:05", "In 01:30"), (win.mTwoStarsTimeText.Value, win.mThreeStarsTimeText.Value));

        rig.RunAnimations();
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), win.mFakeStars.Select(s => s.ActiveSelf));
        Assert.All(win.mStarsAnimations, s => Assert.False(s.ActiveSelf));
        Assert.Equal(stars == 3, win.mRotateLight.ActiveSelf);
        Assert.False(win.mFireworks.ActiveSelf);
    }

    [Fact]
    public void The_firework_goes_off_first_and_the_stars_drop_in_one_by_one()
    {
        using var rig = new UILevelWinRig();
        rig.Control.ShowLevelWin(true, 3, 125, 90, 75, 70);
        rig.Board.RunSeconds(1);
        var win = rig.Win;
        Assert.True(win.mFireworks.ActiveSelf);
        Assert.Equal(0, win.GameObject.Children.Single(c => c.Name == "Panel").Transform.LocalScale.X);

        rig.Board.RunSeconds(2f + 0.6f + 0.2f);
        Assert.Equal([true, false, false], win.mStarsAnimations.Select(s => s.ActiveSelf));
        Assert.False(win.mRotateLight.ActiveSelf);
        rig.Board.RunSeconds(0.4f);
        Assert.Equal([true, true, false], win.mStarsAnimations.Select(s => s.ActiveSelf));
        Assert.True(win.mRotateLight.ActiveSelf);

        // The light turns, slows and comes to rest, so a pop-up left alone stops the window drawing.
        var light = win.mRotateLight.Transform;
        float shown = light.LocalRotation;
        rig.Board.RunSeconds(1);
        Assert.True(light.LocalRotation < shown - 15, $"the light stood at {light.LocalRotation} after {shown}");
        rig.Board.RunSeconds(Mahjong.Game.Screens.TurnToRest.Seconds);
        float rested = light.LocalRotation;
        rig.Board.RunSeconds(2);
        Assert.Equal(rested, light.LocalRotation);
    }

    // completed counts this win; got is the slots filled before, get the slot this win fills.
    [Theory]
    [InlineData(1, true, 0, 0, false)]
    [InlineData(7, true, 1, 1, false)]
    [InlineData(5, true, 4, 4, true)]
    [InlineData(10, true, 4, 4, true)]
    [InlineData(3, false, 3, -1, false)]
    [InlineData(10, false, 5, -1, false)]
    public void Every_fifth_completed_level_fills_the_bar_and_grants_a_hint_and_a_shuffle(
        int completed, bool isNew, int got, int get, bool gift)
    {
        using var rig = new UILevelWinRig(completedLevels: completed);
        int hints = rig.Hints, shuffles = rig.Shuffles;
        rig.Show(isNewLevel: isNew);
        var win = rig.Win;
        // The gift is owned as the pop-up opens, before the player opens it.
        Assert.Equal((gift ? 1 : 0, gift ? 1 : 0), (rig.Hints - hints, rig.Shuffles - shuffles));

        rig.RunAnimations();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < got), win.mProgressRewardGotBgs.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == get), win.mProgressRewardGetBgs.Select(s => s.GameObject.ActiveSelf));
        if (get >= 0) Assert.Equal(1f, win.mProgressRewardGetBgs[get].Color.A, 2);
        Assert.Equal(gift, Shown(win.mRewardButtons.Children[0]));
        Assert.Equal(!gift, Shown(win.mNormalButtons.Children[0]) && Shown(win.mNormalButtons.Children[1]));
        bool taken = !isNew && completed % 5 == 0;
        Assert.Equal((!taken, taken), (win.mRewardGiftBox.ActiveSelf, win.mRewardGiftGot.ActiveSelf));
    }

    [Fact]
    public void Opening_the_gift_shows_it_and_collecting_brings_back_replay_and_next()
    {
        using var rig = new UILevelWinRig(completedLevels: 5);
        rig.Show();
        rig.RunAnimations();
        var win = rig.Win;
        int hints = rig.Hints;

        rig.Tap(win.mRewardButtons.Children[0]);
        Assert.True(win.mRewardGiftGet.ActiveSelf);
        Assert.False(win.mRewardGiftBox.ActiveSelf);
        Assert.True(win.mShowGiftObj.ActiveSelf);
        Assert.Equal(["x1", "x1"], win.mRewardTexts.Select(t => t.Value));
        Assert.True(Shown(win.mDoubleRewardButton));
        Assert.False(win.mRewardButtons.ActiveSelf);

        rig.Tap(win.mShowGiftObj.Children.Single(c => c.Name == "Collect"));
        Assert.False(win.mShowGiftObj.ActiveSelf);
        Assert.True(Shown(win.mNormalButtons.Children[0]) && Shown(win.mNormalButtons.Children[1]));
        Assert.Equal(hints, rig.Hints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Doubling_needs_a_loaded_video_and_then_adds_one_more_of_each(bool videoLoaded)
    {
        using var rig = new UILevelWinRig(completedLevels: 5);
        rig.Show();
        rig.RunAnimations();
        var win = rig.Win;
        rig.Tap(win.mRewardButtons.Children[0]);
        int hints = rig.Hints, shuffles = rig.Shuffles;
        var ads = Mahjong.Game.Ads.AdControl.Instance!;
        ads.isRewardedLoaded = videoLoaded;

        rig.Tap(win.mDoubleRewardButton);
        if (videoLoaded) ads.RewardEarned();
        rig.Board.RunSeconds(0.5f);

        Assert.Equal(!videoLoaded, rig.Control.uiVideoUnavailable != null);
        int added = videoLoaded ? 1 : 0;
        Assert.Equal((added, added), (rig.Hints - hints, rig.Shuffles - shuffles));
        Assert.Equal(videoLoaded ? "x2" : "x1", Assert.Single(win.mRewardTexts.Select(t => t.Value).Distinct()));
        Assert.Equal(!videoLoaded, win.mDoubleRewardButton.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(1, 3, false)]
    public void An_unanswered_rating_request_follows_every_third_game(int rating, int playTimes, bool asked)
    {
        using var rig = new UILevelWinRig(rating: rating, playTimes: playTimes);
        rig.Show();
        Assert.True(rig.Control.uiTipRate == null);
        rig.RunAnimations();
        Assert.Equal(asked, rig.Control.uiTipRate != null);
    }
}
