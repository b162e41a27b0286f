namespace Mahjong.Rules;

/// <summary>The time limits for three and two stars, from a level's tile count, and the clock's text.</summary>
public static class StarTimes
{
    public static int TwoStars(int tiles) => RoundToFive(tiles + 2 * (tiles / 2) + 20);

    public static int ThreeStars(int tiles) => RoundToFive(tiles + tiles / 2 + 10);

    /// <summary>The multiple of 5 nearest to x.</summary>
    public static int RoundToFive(int x) => 5 * (x / 5) + (x % 5 >= 3 ? 5 : 0);

    public static int CountTiles(List<List<int>> layout)
    {
        int count = 0;
        foreach (var row in layout)
            foreach (int cell in row)
                if (cell == 1) count++;
        return count;
    }

    /// <summary>
    /// The star bar: full up to the three-star time, half at the two-star time, empty twice that gap later.
    /// </summary>
    public static float ProgressFill(int time, int twoStars, int threeStars)
    {
        float d = twoStars - threeStars;
        if (time <= threeStars) return 1;
        if (time <= twoStars) return (twoStars - time) * 0.5f / d + 0.5f;
        if (time <= twoStars + 2 * d) return (twoStars + 2 * d - time) * 0.5f / (2 * d);
        return 0;
    }

    /// <summary>Minutes and seconds, "60:00" from an hour on.</summary>
    public static string GetFormatTime(int time) =>
        Math.Abs(time) >= 3600 ? "60:00" : string.Format("{0:D2}:{1:D2}", time / 60, time % 60);
}
