using static Mahjong.GameTests.Ui.UILevelWinRig;

namespace Mahjong.GameTests.Ui;

public class UILevelWinButtonTests
{
    private static UILevelWinRig ShownWin(int levelId = 0)
    {
        var rig = new UILevelWinRig(levelId);
        rig.Show();
        rig.RunAnimations();
        return rig;
    }

    [Fact]
    public void Next_closes_the_pop_up_and_deals_the_next_level()
    {
        using var rig = ShownWin(levelId: 4);
        var next = rig.Win.mNormalButtons.Children[1];
        Assert.Equal("Next", rig.Win.mNextButtonText.Value);

        rig.Tap(next, 0.2f);
        // A second tap while the pop-up closes must not skip a level.
        rig.Win.NextLevel();
        rig.Board.RunSeconds(1);
        rig.Board.Settle();

        Assert.True(rig.Control.uiLevelWin == null);
        Assert.Equal(5, rig.Control.mLevelId);
        Assert.Equal("6", rig.Board.Game.mLevelID.Value);
        Assert.True(rig.Board.Game.IsShow());
    }

    [Fact]
    public void Replay_closes_the_pop_up_and_deals_the_same_level_again()
    {
        using var rig = ShownWin(levelId: 4);
        rig.Board.Game.mTimeText.Value = "01:15";
        rig.Tap(rig.Win.mNormalButtons.Children[0], 1);
        rig.Board.Settle();

        Assert.True(rig.Control.uiLevelWin == null);
        Assert.Equal(4, rig.Control.mLevelId);
        Assert.Equal(("5", "00:00"), (rig.Board.Game.mLevelID.Value, rig.Board.Game.mTimeText.Value));
        Assert.NotEmpty(rig.Board.Game.uiMjList);
    }

    [Theory]
    [InlineData(119)]
    [InlineData(1379)]
    [InlineData(1799)]
    public void After_the_last_level_of_a_pack_done_returns_to_the_pack_menu(int levelId)
    {
        using var rig = ShownWin(levelId);
        Assert.Equal("Done", rig.Win.mNextButtonText.Value);
        int level = rig.Control.mLevelId;

        rig.Tap(rig.Win.mNormalButtons.Children[1], 3f);

        Assert.True(rig.Control.uiLevelWin == null);
        Assert.True(rig.Control.uiMenu.IsShow());
        Assert.False(rig.Board.Game.IsShow());
        Assert.Empty(rig.Board.Game.uiMjList);
        Assert.Equal(level, rig.Control.mLevelId);
    }

    [Fact]
    public void The_back_key_leaves_the_pop_up_open()
    {
        using var rig = ShownWin();
        rig.Back();
        Assert.True(rig.Control.uiLevelWin != null);
        Assert.True(Shown(rig.Win.mNormalButtons.Children[0]));
    }
}
