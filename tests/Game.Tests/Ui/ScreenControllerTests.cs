using Mahjong.Engine.Platform;
using Mahjong.Game.Ads;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public class ScreenControllerTests
{
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 1800, 1f)]
    [InlineData(720, 1600, 0f)]
    public void Canvas_matches_the_width_up_to_a_9_by_16_shape(int width, int height, float match)
    {
        using var rig = new StartUpRig(width, height);
        rig.Host.RunFrame();
        Assert.Equal(match, rig.Control.canvasScaler.MatchWidthOrHeight);
    }

    [Fact]
    public void Start_up_climbs_in_ten_percent_steps_one_frame_each_and_the_bar_follows_one_percent_per_fixed_step()
    {
        using var rig = new StartUpRig();
        var seen = new List<int>();
        for (int i = 0; i < 14; i++)
        {
            rig.Host.RunFrame();
            if (seen.Count == 0 || seen[^1] != rig.Control.mLoadingProgress) seen.Add(rig.Control.mLoadingProgress);
        }
        Assert.Equal(new[] { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 }, seen);
        Assert.Same(rig.Control, UIControl.gUIControl);
        Assert.True(rig.Control.uiLoadingScene.mProgress <= rig.Control.mLoadingProgress);
        Assert.True(rig.Control.mMahjongs.Length >= 30, "the tile set in use is loaded");
        Assert.Equal(1800, rig.Control.mNormalLevelViews.Count);
        Assert.Equal(1800, Mahjong.Game.Levels.DataLevelCsv.Instance!.mLevelDatas.Count);
        Assert.True(rig.Control.mNormalLevelViews[0].Size.X > 0);
    }

    [Fact]
    public void From_a_full_target_the_bar_takes_a_hundred_fixed_steps_then_completes_once()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        var loading = rig.Control.uiLoadingScene;
        loading.mProgress = 0;
        int completions = 0;
        loading.mLoadingCompleteCallback = () => completions++;
        rig.Backend.FrameSeconds = 0.02f;
        int frames = 0;
        while (loading.mProgress < 100 && frames < 500) { rig.Host.RunFrame(); frames++; }
        Assert.InRange(frames, 99, 101);
        Assert.Equal(0, completions);
        rig.Host.RunFrames(3);
        Assert.Equal(1, completions);
        Assert.False(loading.GameObject.ActiveSelf);
    }

    [Fact]
    public void Start_up_ends_on_the_home_screen_and_counts_one_app_opening()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100 && !rig.Control.uiLoadingScene.GameObject.ActiveSelf);
        Assert.True(rig.Control.uiHome.IsShow());
        rig.Host.RunFrames(5);
        Assert.False(rig.Control.uiMenu.IsShow());
        Assert.Contains("DataStatistics", Directory.GetFiles(Path.Combine(rig.DataFolder, "prefs")).Select(Path.GetFileNameWithoutExtension));
    }

    [Fact]
    public void Transient_pop_ups_open_once_until_they_have_closed()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        rig.Control.ShowNoHints();
        var first = rig.Control.uiNoHints;
        Assert.NotNull(first);
        rig.Control.ShowNoHints();
        Assert.Same(first, rig.Control.uiNoHints);
        Assert.Single(rig.Scene.FindObjectsOfType<UITipNoHints>());

        first!.Close(true);
        rig.RunUntil(() => rig.Control.uiNoHints == null);
        rig.Control.ShowNoHints();
        Assert.NotNull(rig.Control.uiNoHints);
        Assert.NotSame(first, rig.Control.uiNoHints);
    }

    [Theory]
    [InlineData(1, new[] { 1, 0, 0, 0, 0, 0, 0 })]
    [InlineData(3, new[] { 2, 2, 1, 0, 0, 0, 0 })]
    [InlineData(7, new[] { 2, 2, 2, 2, 2, 2, 1 })]
    public void DailyLoginStatesMarkTakenDaysAndToday(int day, int[] states) =>
        Assert.Equal(states, UIControl.DailyLoginStates(day));

    [Fact]
    public void A_first_start_opens_the_daily_login_after_the_home_screen_has_appeared()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.uiDailyLogin != null);
        Assert.True(rig.Control.uiHome.IsShow());
        Assert.Equal([true, false, false, false, false, false, false], rig.Control.uiDailyLogin!.mLoginDays.Select(d => d.mGet.ActiveSelf));
    }

    [Fact]
    public void Video_flows_grant_only_when_the_reward_is_earned_and_not_twice()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        var ads = AdControl.Instance!;
        var user = DataUser.Instance!;
        int hints = user.GetUserData().hints;

        ads.isRewardedLoaded = true;
        rig.Control.ShowVideoToGetHint();
        var open = rig.Control.uiVideoOpen;
        Assert.NotNull(open);
        rig.Control.ShowVideoToGetHint();
        Assert.Same(open, rig.Control.uiVideoOpen);
        ads.RewardEarned();
        Assert.Equal(hints + 1, user.GetUserData().hints);
        Assert.NotNull(rig.Control.uiGetGiftAds);

        rig.Host.RunFrames(30);
        ads.isRewardedLoaded = true;
        rig.Control.ShowVideoToGetShuffle();
        int shuffles = user.GetUserData().shuffles;
        ads.RewardEarned();
        Assert.Equal(shuffles, user.GetUserData().shuffles);
    }

    [Fact]
    public void UpdateMahjong_with_no_board_shown_only_changes_the_tile_set_in_use()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        var before = rig.Control.mMahjongs;
        DataUser.Instance!.UpdateThemeData(DataUser.Instance.GetBgId(), 3);
        rig.Control.UpdateMahjong();
        Assert.NotSame(before, rig.Control.mMahjongs);
        Assert.Equal(Mahjong.Engine.Content.Resources.LoadAllSprites("Mahjong/Mahjong3"), rig.Control.mMahjongs);
    }

    [Fact]
    public void UpdateBgWithAnimation_cross_fades_for_three_seconds()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        rig.Control.UpdateBg(true);
        Assert.True(rig.Control.topBg.GameObject.ActiveSelf);
        Assert.Same(rig.Control.topBg.Sprite, rig.Control.bottomBg.Sprite);
        rig.Host.RunFrames(90);
        Assert.True(rig.Control.topBg.GameObject.ActiveSelf);
        Assert.InRange(rig.Control.topBg.Alpha, 0.01f, 0.99f);
        rig.Host.RunFrames(100);
        Assert.False(rig.Control.topBg.GameObject.ActiveSelf);
    }
}
