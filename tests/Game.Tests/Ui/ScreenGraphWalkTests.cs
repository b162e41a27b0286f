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
    [InlineData(StartSaves.FirstStart)]
    [InlineData(StartSaves.SavedGame)]
    [InlineData(StartSaves.WonLevel)]
    [InlineData(StartSaves.DailyInProgress)]
    public void Every_state_reached_from_a_start_has_a_way_out(string start)
    {
        var saves = StartSaves.Make(start);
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
}
