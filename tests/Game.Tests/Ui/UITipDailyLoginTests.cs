using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Ads;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;

namespace Mahjong.GameTests.Ui;

public class UITipDailyLoginTests
{
    /// <summary>A start on a new login day with the streak at the counter given, until the strip has opened.</summary>
    private sealed class LoginRig : IDisposable
    {
        public LoginRig(int counter, int[]? ownedSets = null, string? dataFolder = null)
        {
            Rig = new StartUpRig(dataFolder: dataFolder);
            if (dataFolder == null)
            {
                DataLogin.Instance!.sevenDays.continuousLoginDays = counter - 1;
                foreach (int set in ownedSets ?? []) DataUser.Instance!.UnlockMahjong(set);
            }
            Rig.RunUntil(() => Rig.Control.uiHome.IsShow() && !Rig.Control.uiLoadingScene.GameObject.ActiveSelf);
            Rig.Host.RunFrames(60);
        }

        public StartUpRig Rig { get; }
        public UITipDailyLogin? Login => Rig.Control.uiDailyLogin;
        public UserData User => DataUser.Instance!.GetUserData();

        public void Tap(string path)
        {
            var target = Login!.GameObject.Find("Panel/" + path)!;
            Assert.Same(target, CanvasWalker.Raycast(Rig.Scene, target.Transform.Position)?.GameObject);
            Rig.Backend.Tap(target.Transform.Position);
            Rig.Host.RunFrames(30);
        }

        /// <summary>Collect, then the fly-out's 3.3 s and the close.</summary>
        public void Collect()
        {
            Tap("Collect");
            WaitForClose();
        }

        public void WaitForClose() => Rig.RunUntil(() => Login == null, 400);

        public void Dispose() => Rig.Dispose();
    }

    private static string Marks(UIDailyLoginItem day) => day.mGot.ActiveSelf ? "got" : day.mGet.ActiveSelf ? "get" : day.mNotYet.ActiveSelf ? "not yet" : "none";

    private static string Icon(UIDailyLoginItem day) =>
        day.mHints.ActiveSelf ? "hints" : day.mShuffles.ActiveSelf ? "shuffles" : day.mMahjong.ActiveSelf ? "tile set" : "none";

    // counter, owned tile set (-1 none), today's icon and text, whether doubling is offered, what closing grants.
    [Theory]
    [InlineData(1, -1, "hints", "x1", true, 1, 0, -1)]
    [InlineData(2, -1, "shuffles", "x3", true, 0, 3, -1)]
    [InlineData(7, -1, "tile set", "New Set", false, 0, 0, 6)]
    [InlineData(7, 6, "hints", "x10", true, 10, 10, -1)]
    [InlineData(3, 2, "hints", "x5", true, 5, 0, -1)]
    public void Today_shows_its_reward_and_collecting_grants_it_on_close(
        int counter, int owned, string icon, string text, bool canDouble, int hints, int shuffles, int unlocked)
    {
        using var rig = new LoginRig(counter, owned >= 0 ? [owned] : null);
        var login = rig.Login!;
        var days = login.mLoginDays;
        Assert.Equal(Enumerable.Range(1, 7).Select(d => d < counter ? "got" : d == counter ? "get" : "not yet"), days.Select(Marks));
        Assert.All(days.Take(counter - 1), d => Assert.Equal("none", Icon(d)));
        var today = days[counter - 1];
        Assert.Equal((icon, text), (Icon(today), today.mRewardTexts[0].Value));
        Assert.Equal("DAY " + counter, today.mDayText.Value);
        Assert.Equal(canDouble, login.mDoubleRewardBtn.ActiveSelf);

        int hintsBefore = rig.User.hints, shufflesBefore = rig.User.shuffles;
        rig.Tap("Collect");
        Assert.True(login.mShowGiftObj.ActiveSelf);
        Assert.NotNull(login.mShowGiftParent.Find("RewardCopy"));
        Assert.Equal((hintsBefore, shufflesBefore), (rig.User.hints, rig.User.shuffles));
        rig.WaitForClose();

        Assert.Equal((hintsBefore + hints, shufflesBefore + shuffles), (rig.User.hints, rig.User.shuffles));
        for (int set = 2; set <= 6; set += 2)
            if (set != owned) Assert.Equal(set == unlocked ? 1 : 0, DataUser.Instance!.GetMahjongState(set));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Doubling_needs_a_loaded_video_and_works_once(bool videoLoaded)
    {
        using var rig = new LoginRig(7, [6]);
        var login = rig.Login!;
        var ads = AdControl.Instance!;
        ads.isRewardedLoaded = videoLoaded;
        int hints = rig.User.hints, shuffles = rig.User.shuffles;

        rig.Tap("Double");
        if (videoLoaded) ads.RewardEarned();
        rig.Rig.Host.RunFrames(30);
        Assert.Equal(!videoLoaded, rig.Rig.Control.uiVideoUnavailable != null);
        Assert.Equal(videoLoaded ? "x20" : "x10", login.mLoginDays[6].mRewardTexts[0].Value);
        Assert.Equal(!videoLoaded, login.mDoubleRewardBtn.ActiveSelf);
        Assert.Equal((hints, shuffles), (rig.User.hints, rig.User.shuffles));

        if (!videoLoaded)
        {
            rig.Rig.Control.uiVideoUnavailable!.DoClose();
            rig.Rig.Host.RunFrames(30);
        }
        rig.Collect();
        int paid = videoLoaded ? 20 : 10;
        Assert.Equal((hints + paid, shuffles + paid), (rig.User.hints, rig.User.shuffles));
    }

    [Fact]
    public void The_back_key_neither_closes_the_strip_nor_pays()
    {
        using var rig = new LoginRig(1);
        int hints = rig.User.hints;
        rig.Rig.Backend.PressKey(Key.Escape);
        rig.Rig.Host.RunFrames(60);
        Assert.NotNull(rig.Login);
        Assert.True(rig.Login!.IsShow());
        Assert.Equal(hints, rig.User.hints);
    }

    [Fact]
    public void A_first_start_pays_day_one_and_a_restart_on_the_same_day_does_not_open_the_strip_again()
    {
        string folder;
        using (var first = new LoginRig(1))
        {
            folder = first.Rig.DataFolder;
            Assert.Equal(5, first.User.hints);
            first.Collect();
            Assert.Equal(6, first.User.hints);
        }

        using var again = new LoginRig(1, dataFolder: folder);
        again.Rig.Host.RunFrames(60);
        Assert.Null(again.Login);
        Assert.Equal(6, again.User.hints);
        Assert.Equal(1, DataLogin.Instance!.GetContinuousLoginDays());
    }
}
