namespace Mahjong.GameTests.Board;

using Mahjong.Engine.Platform;

public class UIGameFlowClockTests
{
    [Fact]
    public void The_clock_waits_for_the_first_tap_on_a_free_tile_and_later_taps_keep_its_count()
    {
        using var flow = new UIGameFlowRig();
        flow.Wait(50);
        Assert.Equal("00:00", flow.ClockText);

        flow.Play.Tap(flow.Play.Blocked()[0]);
        flow.Wait(10);
        Assert.Equal("00:00", flow.ClockText);

        var free = flow.Play.Free();
        flow.Play.Tap(free[0]);
        flow.Wait(7);
        Assert.Equal("00:07", flow.ClockText);

        flow.Play.Tap(free[1]);
        flow.Wait(3);
        Assert.Equal("00:10", flow.ClockText);
        Assert.Equal(10, flow.Game.mUseTime);
    }

    [Fact]
    public void The_clock_reads_minutes_and_seconds_and_stays_at_sixty_minutes_from_an_hour_on()
    {
        using var flow = new UIGameFlowRig();
        flow.StartClock();
        flow.Wait(3599);
        Assert.Equal("59:59", flow.ClockText);
        flow.Wait(1);
        Assert.Equal("60:00", flow.ClockText);
        flow.Wait(5000);
        Assert.Equal("60:00", flow.ClockText);
    }

    [Fact]
    public void A_pop_up_over_the_board_stops_the_clock_and_the_stars_until_it_closes()
    {
        using var flow = new UIGameFlowRig();
        var game = flow.Game;
        flow.StartClock();
        flow.Wait(game.mThreeStarsTime - 1);

        flow.Play.Press(Key.P);
        var pause = flow.Play.Board.Control.uiPause;
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.True(game.mPause);
        flow.Wait(30);
        Assert.Equal(game.mThreeStarsTime - 1, game.mUseTime);
        Assert.Equal(3, game.mStarsCount);

        pause.Close(false);
        Assert.False(game.mPause);
        flow.Wait(1);
        Assert.Equal(game.mThreeStarsTime, game.mUseTime);
        Assert.Equal(3, game.mStarsCount);
        flow.Wait(1);
        Assert.Equal(2, game.mStarsCount);
    }

    [Fact]
    public void Time_in_the_background_is_not_counted_and_a_pop_up_pause_outlasts_the_return()
    {
        using var flow = new UIGameFlowRig();
        flow.StartClock();
        flow.Wait(10);

        flow.SetBackground(true);
        flow.Wait(60);
        flow.SetBackground(false);
        flow.Wait(0);
        Assert.Equal("00:10", flow.ClockText);
        flow.Wait(5);
        Assert.Equal("00:15", flow.ClockText);

        // Under a pop-up the clock already stands; coming back from the background must not start it.
        flow.Play.Press(Key.P);
        flow.SetBackground(true);
        flow.Wait(60);
        flow.SetBackground(false);
        flow.Wait(20);
        Assert.Equal("00:15", flow.ClockText);
        flow.Play.Board.Control.uiPause.Close(false);
        flow.Wait(2);
        Assert.Equal("00:17", flow.ClockText);
    }

    [Fact]
    public void Replaying_stops_the_clock_shows_zero_at_once_and_deals_a_new_board_once_the_old_has_slid_out()
    {
        using var flow = new UIGameFlowRig();
        var game = flow.Game;
        flow.StartClock();
        flow.Wait(42);
        var oldTiles = game.uiMjList.ToList();

        game.ReStartGame();
        Assert.Equal("00:00", flow.ClockText);
        Assert.False(game.mReadyToControl);
        // The pause key does nothing while the board slides.
        flow.Play.Press(Key.P);
        Assert.False(flow.Play.Board.Control.uiPause.GameObject.ActiveSelf);
        flow.Wait(30);
        Assert.Equal("00:00", flow.ClockText);
        Assert.Same(oldTiles[0], game.uiMjList[0]);

        flow.Play.RunSeconds(0.45f);
        Assert.DoesNotContain(game.uiMjList, t => oldTiles.Contains(t));
        flow.Play.Board.Settle();
        flow.StartClock();
        flow.Wait(4);
        Assert.Equal("00:04", flow.ClockText);
        Assert.Equal(3, game.mStarsCount);
    }

    [Fact]
    public void Giving_up_stops_the_clock_where_it_stood()
    {
        using var flow = new UIGameFlowRig();
        flow.StartClock();
        flow.Wait(12);

        flow.Game.GiveUpGame();
        flow.Wait(100);

        Assert.Equal("00:12", flow.ClockText);
        Assert.Equal(12, flow.Game.mUseTime);
    }
}
