namespace Mahjong.GameTests.Board;

using Mahjong.Game.Board;
using Mahjong.Rules;

public class UIGameFlowStarsTests
{
    [Theory]
    [InlineData(144, "03:45", "05:10")]
    [InlineData(72, "02:00", "02:45")]
    [InlineData(100, "02:40", "03:40")]
    public void Star_times_round_to_the_nearest_five_seconds(int tiles, string three, string two)
    {
        Assert.Equal(three, StarTimes.GetFormatTime(StarTimes.ThreeStars(tiles)));
        Assert.Equal(two, StarTimes.GetFormatTime(StarTimes.TwoStars(tiles)));
    }

    // 144 tiles: three stars up to 225 s, two up to 310 s, and the bar runs out 170 s later.
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(225, 1f)]
    [InlineData(226, 0.5f + 84 * 0.5f / 85)]
    [InlineData(310, 0.5f)]
    [InlineData(395, 0.25f)]
    [InlineData(480, 0f)]
    [InlineData(4000, 0f)]
    public void The_star_bar_falls_from_full_to_half_to_empty(int time, float fill) =>
        Assert.Equal(fill, StarTimes.ProgressFill(time, 310, 225), 5);

    [Fact]
    public void The_board_loses_a_star_just_past_each_limit_and_never_below_one()
    {
        using var flow = new UIGameFlowRig();
        var game = flow.Game;
        // The first level's 16 tiles: three stars up to 35 s, two up to 50 s.
        const int three = 35, two = 50;
        Assert.Equal((three, two), (game.mThreeStarsTime, game.mTwoStarsTime));
        Assert.Equal(("00:35", "00:50"), (game.mThreeStarsTimeText.Value, game.mTwoStarsTimeText.Value));
        flow.StartClock();

        flow.Wait(three);
        Assert.Equal((3, true, true, 1f), State(game));
        flow.Wait(1);
        Assert.Equal((2, false, true), (game.mStarsCount, game.mThreeStarsIcon.ActiveSelf, game.mTwoStarsIcon.ActiveSelf));
        flow.Wait(two - three - 1);
        Assert.Equal((2, false, true, 0.5f), State(game));
        flow.Wait(1);
        Assert.Equal((1, false, false), (game.mStarsCount, game.mThreeStarsIcon.ActiveSelf, game.mTwoStarsIcon.ActiveSelf));
        flow.Wait(3600);
        Assert.Equal((1, false, false, 0f), State(game));
    }

    private static (int, bool, bool, float) State(UIGame game) =>
        (game.mStarsCount, game.mThreeStarsIcon.ActiveSelf, game.mTwoStarsIcon.ActiveSelf, game.mCompleteProgress.FillAmount);
}
