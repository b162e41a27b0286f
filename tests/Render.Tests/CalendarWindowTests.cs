namespace Mahjong.RenderTests;

public class CalendarWindowTests
{
    // The calendar opened on start: the cream month card fills the middle, and the jade play button for
    // today (open on a first start) sits under it on the right.
    [DisplayFact]
    public void TheCalendarShowsTheMonthCardAndThePlayButtonForToday()
    {
        var png = Path.Combine(GameWindow.ArtifactsFolder, "daily-calendar.png");
        File.Delete(png);
        int code = GameWindow.Run(TimeSpan.FromSeconds(60), null,
            "--show", "UIDailyChallenge", "--screenshot", png, "--frames", "200");
        Assert.Equal(0, code);

        using var shot = GameWindow.Load(png);
        Assert.True(Share(shot, 0.15f, 0.85f, 0.2f, 0.6f, c => c.Red > 235 && c.Green > 205 && c.Blue is > 140 and < 235) > 0.3f,
            "no month card");
        Assert.True(Share(shot, 0.55f, 0.9f, 0.81f, 0.88f, c => c.Green > c.Red + 40 && c.Green > c.Blue + 20 && c.Green > 120) > 0.3f,
            "no play button");
    }

    private static float Share(SkiaSharp.SKBitmap shot, float left, float right, float top, float bottom, Func<SkiaSharp.SKColor, bool> test)
    {
        int hits = 0, samples = 0;
        for (int y = (int)(shot.Height * top); y < shot.Height * bottom; y += 5)
        for (int x = (int)(shot.Width * left); x < shot.Width * right; x += 5)
        {
            samples++;
            if (test(shot.GetPixel(x, y))) hits++;
        }
        return (float)hits / samples;
    }
}
