/*
 * Runs the game twice on one fresh data folder and reads the saved JSON files after each run. The
 * first run must create an exact set of files with the starting values. The second must raise the
 * opening count by one and leave the login record as it was, so the values from the first run are
 * read before the second starts.
 */
using System.Text.Json;

namespace Mahjong.RenderTests;

public class FirstStartTests
{
    private static string Prefs(string data) => Path.Combine(data, "MahjongLanterns", "prefs");

    [DisplayFact]
    public void AFirstStartWritesTheFirstRunRecordsAndASecondStartCountsOneMoreOpening()
    {
        var data = Directory.CreateTempSubdirectory("mj-first-").FullName;
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = data };
        var shot = Path.Combine(GameWindow.ArtifactsFolder, "first-start-home.png");

        Assert.Equal(0, GameWindow.Run(TimeSpan.FromSeconds(90), env, "--screenshot", shot, "--frames", "400"));
        // Sorted because the file system promises no order. The whole list is compared, so an
        // additional file fails the test just as a missing one does.
        var files = Directory.GetFiles(Prefs(data)).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[]
        {
            "DataCalendar.json", "DataLevelsName.json", "DataSettingSave.json", "DataStatistics.json",
            "NewPackLevelsName.json", "SevenDaysLogin.json", "UserData.json",
        }, files);
        Assert.Equal("{\"hints\":5,\"shuffles\":5,\"bgs\":[2,1,1,1,1,1,1,1,1,1,1,1],\"mahjongs\":[2,1,0,1,0,1,0,1,1]}",
            File.ReadAllText(Path.Combine(Prefs(data), "UserData.json")));
        // Kept as a baseline instead of expecting a fixed number, so only the increase is tested.
        int opensAfterFirst = AppOpenings(data);
        string loginAfterFirst = File.ReadAllText(Path.Combine(Prefs(data), "SevenDaysLogin.json"));

        Assert.Equal(0, GameWindow.Run(TimeSpan.FromSeconds(90), env, "--screenshot", shot, "--frames", "400"));
        Assert.Equal(opensAfterFirst + 1, AppOpenings(data));
        Assert.Equal(loginAfterFirst, File.ReadAllText(Path.Combine(Prefs(data), "SevenDaysLogin.json")));
    }

    private static int AppOpenings(string data)
    {
        // GetProperty throws when apptimes is absent, so a renamed field fails the test instead of
        // reading as zero.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Prefs(data), "DataStatistics.json")));
        return doc.RootElement.GetProperty("apptimes").GetInt32();
    }
}
