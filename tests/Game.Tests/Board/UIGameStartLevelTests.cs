namespace Mahjong.GameTests.Board;

using Mahjong.Game;
using Mahjong.Game.Board;
using Mahjong.GameTests.Ui;

public class UIGameStartLevelTests
{
    [Theory]
    [InlineData(new[] { "--level", "1" }, true, 0)]
    [InlineData(new[] { "--screenshot", "a.png", "--level", "1800", "--frames", "9" }, true, 1799)]
    [InlineData(new[] { "--level", "0" }, false, 0)]
    [InlineData(new[] { "--level", "1801" }, false, 0)]
    [InlineData(new[] { "--level", "one" }, false, 0)]
    [InlineData(new[] { "--level" }, false, 0)]
    [InlineData(new[] { "--frames", "9" }, false, 0)]
    public void The_level_option_takes_a_level_number_as_the_player_counts(string[] args, bool given, int levelId)
    {
        Assert.Equal(given ? levelId : null, CommandLine.Parse(args, out _)?.LevelId);
    }

    [Fact]
    public void A_start_level_opens_its_board_in_place_of_the_home_screen()
    {
        using var rig = new StartUpRig();
        rig.Control.StartLevelId = 1357;

        rig.RunUntil(() => rig.Control.uiGame.mReadyToControl);

        Assert.False(rig.Control.uiHome.IsShow());
        Assert.Equal("1358", rig.Control.uiGame.mLevelID.Value);
        Assert.Equal(144, rig.Control.uiGame.uiMjList.Count);
    }
}
