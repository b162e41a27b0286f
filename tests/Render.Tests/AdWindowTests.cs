using Xunit.Abstractions;

namespace Mahjong.RenderTests;

public class AdWindowTests(ITestOutputHelper output)
{
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_board_shows_the_house_banner_along_its_bottom_once_the_rating_is_answered(int rating)
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, $"board-banner-rating-{rating}.png");
        File.Delete(png);
        var data = Directory.CreateTempSubdirectory("mj-banner-").FullName;
        var prefs = Directory.CreateDirectory(Path.Combine(data, "MahjongLanterns", "prefs")).FullName;
        File.WriteAllText(Path.Combine(prefs, "DataRatingName.json"), rating.ToString());

        int code = GameWindow.Run(TimeSpan.FromSeconds(90), new Dictionary<string, string> { ["XDG_DATA_HOME"] = data },
            "--level", "3", "--screenshot", png, "--frames", "300");

        Assert.Equal(0, code);
        using var shot = GameWindow.Load(png);
        // The banner is a near-black band of 90 of the 1280 units at the foot of the window.
        int dark = 0, samples = 0;
        for (int y = shot.Height - shot.Height * 60 / 1280; y < shot.Height - 2; y += 4)
        for (int x = 0; x < shot.Width; x += 6)
        {
            var c = shot.GetPixel(x, y);
            samples++;
            if (c.Red < 60 && c.Green < 40 && c.Blue < 40) dark++;
        }
        double share = dark / (double)samples;
        output.WriteLine($"rating {rating}: dark share of the foot {share:P1}");
        Assert.Equal(rating != 0, share > 0.5);
    }
}
