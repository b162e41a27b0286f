using Mahjong.GameTests.Board;
using Xunit.Abstractions;

namespace Mahjong.GameTests.Ui;

/// <summary>
/// No screen without a way out: from a first start, a start with a game left unfinished, one with a level won
/// and one with a daily challenge left unfinished, every state the screens can reach lets the player go on.
/// </summary>
public class ScreenGraphWalkTests(ITestOutputHelper output)
{
    private static readonly string[] Screens = ["UIHome", "UIMenu", "UILevel", "UIDailyChallenge", "UIGame", "UIGameChallenge"];

    [Theory]
    [InlineData("first start")]
    [InlineData("saved game")]
    [InlineData("won level")]
    [InlineData("daily in progress")]
    public void Every_state_reached_from_a_start_has_a_way_out(string start)
    {
        var saves = Saves(start);
        try
        {
            var walk = new ScreenWalk(saves);
            var traps = walk.Run();
            output.WriteLine($"{start}: {walk.StateCount} states, {walk.Presses} presses, {walk.Starts} starts");
            output.WriteLine("dialogs seen: " + string.Join(", ", walk.Dialogs.Order()));
            foreach (var trap in traps) output.WriteLine(trap);
            Assert.Empty(traps);
            Assert.Empty(Screens.Except(walk.Dialogs));
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }
    }

    // The saves a start finds, left by an earlier run of the game.
    private static string Saves(string start)
    {
        switch (start)
        {
            case "saved game":
                using (var play = new UIGamePlayRig(0))
                {
                    UIGameUndoTests.PlayPair(play);
                    return play.Board.Rig.DataFolder;
                }
            case "won level":
                using (var play = new UIGamePlayRig(0))
                {
                    while (play.FreePair() is { } pair)
                    {
                        play.Tap(pair[0]);
                        play.Tap(pair[1]);
                        play.RunSeconds(0.1f);
                    }
                    play.RunSeconds(3);
                    Assert.NotNull(play.Board.Control.uiLevelWin);
                    return play.Board.Rig.DataFolder;
                }
            case "daily in progress":
                using (var daily = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0)))
                {
                    daily.OpenFromHome();
                    daily.TapPlay();
                    UIGameUndoTests.PlayPair(new UIGamePlayRig(daily.Board));
                    return daily.Rig.DataFolder;
                }
            default:
                return Directory.CreateTempSubdirectory("mj-walk-first-").FullName;
        }
    }
}
