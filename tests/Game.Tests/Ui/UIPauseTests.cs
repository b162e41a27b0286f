using Mahjong.Engine.Platform;
using Mahjong.Game.Data;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;
using Mahjong.Rules;

namespace Mahjong.GameTests.Ui;

public class UIPauseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_clock_stops_while_paused_and_runs_on_after_resume_or_the_back_key(bool byButton)
    {
        using var rig = new UIPauseRig();
        rig.Open();
        Assert.True(rig.Pause.IsShow());
        rig.Flow.Wait(30);
        Assert.Equal("00:05", rig.Flow.ClockText);

        if (byButton) rig.Tap("Resume");
        else rig.Back();

        Assert.False(rig.Pause.IsShow());
        Assert.True(rig.Control.uiGame.IsShow());
        rig.Flow.Wait(3);
        Assert.Equal("00:08", rig.Flow.ClockText);
    }

    [Fact]
    public void The_switches_change_the_speaker_and_the_stored_settings_and_survive_the_close()
    {
        using var rig = new UIPauseRig();
        var speaker = Speaker.Instance!;
        var settings = DataSetting.Instance!;
        rig.Open();

        rig.Tap("ToggleMusic");
        rig.Tap("ToggleSound");
        rig.Tap("ToggleAutoFit");

        Assert.Equal((false, false), (speaker.mMusicIsOn, speaker.mSoundIsOn));
        Assert.Equal((false, false, false), (settings.GetGameMusic(), settings.GetGameSound(), settings.GetGameAutoFit()));
        Assert.False(rig.Pause.mToggleMusic.mToggleOn!.ActiveSelf);
        Assert.True(rig.Pause.mToggleMusic.mToggleOff!.ActiveSelf);

        rig.Back();
        rig.Open();
        Assert.Equal((false, false, false), (rig.Pause.mToggleMusic.mIsOn, rig.Pause.mToggleSound.mIsOn, rig.Pause.mToggleAutoFit.mIsOn));

        rig.Tap("ToggleMusic");
        Assert.True(speaker.mMusicIsOn);
        Assert.True(settings.GetGameMusic());
    }

    [Fact]
    public void Exit_from_a_level_gives_up_the_game_and_lands_on_the_level_grid()
    {
        using var rig = new UIPauseRig();
        rig.Open();

        rig.Tap("Home");

        Assert.True(rig.Control.uiLevel.IsShow());
        Assert.False(rig.Control.uiGame.IsShow());
        Assert.False(rig.Pause.IsShow());
        Assert.Empty(rig.Control.uiGame.uiMjList);
        Assert.Empty(rig.Flow.Play.Board.LiveTiles());
    }

    [Fact]
    public void Restart_deals_the_same_level_anew_with_the_clock_at_zero_and_counts_a_give_up()
    {
        using var rig = new UIPauseRig();
        var game = rig.Control.uiGame;
        var before = game.uiMjList.ToList();
        int level = rig.Control.mLevelId, givenUp = DataPlayRecord.Instance!.save.givenUp;
        rig.Open();

        rig.Tap("Restart");
        rig.Flow.Play.Board.Settle();

        Assert.False(rig.Pause.IsShow());
        Assert.Same(game, CurrentTopDialog.Instance!.mCurrentTopDialog);
        Assert.Equal(level, rig.Control.mLevelId);
        Assert.Equal(StarTimes.CountTiles(game.mjList!), game.uiMjList.Count);
        Assert.DoesNotContain(game.uiMjList, tile => before.Contains(tile));
        Assert.Empty(game.mjPairList);
        Assert.Equal("00:00", rig.Flow.ClockText);
        Assert.Equal(givenUp + 1, DataPlayRecord.Instance!.save.givenUp);
        Assert.Equal(level, DataResumeGame.Instance!.Load()!.levelId);
    }

    [Fact]
    public void A_level_without_tiles_can_still_be_paused_and_left()
    {
        using var board = new UIGameBoardRig();
        // One past the last level of the last pack: the level text has no line for it.
        (board.Control.mStageId, board.Control.mLevelId, board.Control.mModeID) = (13, 60, 0);
        board.Game.Show(true);
        board.Settle();
        Assert.Empty(board.Game.uiMjList);

        board.Rig.Backend.PressKey(Key.P);
        board.Rig.Host.RunFrames(40);
        Assert.True(board.Control.uiPause.IsShow());
        board.Rig.Backend.Tap(board.Control.uiPause.GameObject.Find("Panel/Home")!.Transform.Position);
        board.Rig.Host.RunFrames(40);

        Assert.True(board.Control.uiLevel.IsShow());
        Assert.False(board.Game.IsShow());
    }

    [Fact]
    public void Exit_from_a_daily_challenge_gives_up_the_game_and_lands_on_the_calendar()
    {
        using var rig = new UIPauseRig();
        var control = rig.Control;
        control.uiGame.GiveUpGame();
        control.uiGame.Close(false);
        (control.mStageId, control.mLevelId, control.mModeID) = (0, 1, 1);
        control.mDailyChallengeId = 40;
        var daily = control.uiGameChallenge;
        daily.Show(true);
        rig.Flow.Play.Board.Rig.RunUntil(() => daily.mReadyToControl);
        control.ShowPause();
        rig.Settle();

        rig.Tap("Home");

        Assert.True(control.uiDailyChallenge.IsShow());
        Assert.False(daily.IsShow());
        Assert.Empty(daily.uiMjList);
        Assert.Empty(rig.Flow.Play.Board.LiveTiles());
    }

    [Fact]
    public void Exit_is_ignored_while_the_pop_up_is_still_opening()
    {
        using var rig = new UIPauseRig();
        rig.Control.ShowPause();
        rig.Flow.Play.Board.Rig.Host.RunFrame();

        rig.Pause.ExitGame();
        rig.Settle();

        Assert.True(rig.Pause.IsShow());
        Assert.True(rig.Control.uiGame.IsShow());
        Assert.NotEmpty(rig.Control.uiGame.uiMjList);
    }
}
