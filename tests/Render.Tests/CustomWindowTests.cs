/*
 * Imports a small map through the game's command line, then starts the game again to play that
 * board in a window. The import must finish first, since the two runs share only the data folder
 * named by XDG_DATA_HOME. The second run is judged by its exit code, its screenshot and the stars
 * in the saved record.
 */
namespace Mahjong.RenderTests;

public class CustomWindowTests
{
    // A board imported from the command line, then played to the end in the window from the Custom pack.
    [DisplayFact]
    public void AnImportedMapBoardPlaysToAWinAndKeepsItsBestTime()
    {
        var data = Directory.CreateTempSubdirectory("mj-custom-").FullName;
        var map = Path.Combine(data, "slab.map");
        // Both ends of the block count: columns 0 to 3 and rows 0 to 1 give 4 x 2 = 8 tiles, so
        // the four matches asked for below clear the board.
        File.WriteAllText(map, """<mahjongg><map name="Slab"><block left="0" right="3" top="0" bottom="1"/></map></mahjongg>""");
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = data };

        using (var import = GameWindow.Start(environment, "--import", map))
        {
            var output = import.StandardOutput.ReadToEnd();
            Assert.True(import.WaitForExit(60_000));
            Assert.Equal((0, "imported Slab, 8 tiles\nimported 1, rejected 0\n"), (import.ExitCode, output.ReplaceLineEndings("\n")));
        }

        var png = Path.Combine(GameWindow.ArtifactsFolder, "custom-board-won.png");
        // A picture left by an earlier run would satisfy the existence check below.
        File.Delete(png);
        int code = GameWindow.Run(TimeSpan.FromSeconds(90), environment, "--custom", "1", "--matches", "4", "--screenshot", png, "--frames", "700");

        Assert.Equal(0, code);
        Assert.True(File.Exists(png));
        Assert.Contains("\"levelStars\":3", File.ReadAllText(Path.Combine(data, "MahjongLanterns", "prefs", "CustomBoardTimes.json")));
    }
}
