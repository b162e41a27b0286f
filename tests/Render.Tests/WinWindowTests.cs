/*
 * Lets the game play level 1 to its end, then confirms the win twice: by the cream colour of the
 * panel in the screenshot and by the level state in the saves. The data folder is new, so the
 * saved state can only come from this run.
 */
namespace Mahjong.RenderTests;

public class WinWindowTests
{
    // Level 1 played to the end through the tiles' own taps: the level-win panel covers the board.
    [DisplayFact]
    public void PlayingLevelOneToTheEndShowsTheLevelWinPanel()
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, "level-1-won.png");
        File.Delete(png);
        var data = Directory.CreateTempSubdirectory("mj-win-").FullName;
        int code = GameWindow.Run(TimeSpan.FromSeconds(90), new Dictionary<string, string> { ["XDG_DATA_HOME"] = data },
            "--level", "1", "--matches", "100", "--screenshot", png, "--frames", "1100");
        Assert.Equal(0, code);

        using var shot = GameWindow.Load(png);
        int cream = 0, samples = 0;
        // Only the central part is sampled, 30 to 80 percent down and 15 to 85 percent across,
        // every fifth pixel.
        for (int y = shot.Height * 30 / 100; y < shot.Height * 80 / 100; y += 5)
        for (int x = shot.Width * 15 / 100; x < shot.Width * 85 / 100; x += 5)
        {
            samples++;
            var c = shot.GetPixel(x, y);
            // The upper limit on blue keeps plain white from counting as cream.
            if (c.Red > 235 && c.Green > 205 && c.Blue is > 140 and < 230) cream++;
        }
        Assert.True(cream > samples * 0.3, $"no win panel: {cream} of {samples} samples are cream");
        Assert.Contains("\"levelState\":2", File.ReadAllText(Path.Combine(data, "MahjongLanterns", "prefs", "DataLevelsName.json")));
    }
}
