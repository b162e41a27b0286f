namespace Mahjong.Tools.LevelGen;

/// <summary>
/// Draws boards for a target and keeps the first that passes the checker with few dead ends: a quick
/// screening, then a longer confirmation, so that lucky screenings do not let poor dealers through.
/// </summary>
public static class LevelGenerator
{
    private const int Draws = 4000;
    private const int ScreeningDeals = 60;
    private const double AcceptedDeadEndRate = 1.0 / ScreeningDeals;
    private const int ConfirmingDeals = 200;
    private const double ConfirmedDeadEndRate = 0.05;

    /// <param name="depth">0 early in a pack, 1 at its end</param>
    public static string Generate(LevelTarget target, double depth, int seed)
    {
        var random = new Random(seed);
        for (int draw = 0; draw < Draws; draw++)
        {
            if (LevelDesigner.Draw(target, depth, random) is not { } shape) continue;
            string line = shape.ToLevelLine();
            LevelReport report = LevelChecker.Check(line, ScreeningDeals, random.Next());
            if (!report.Passed || report.DeadEndRate > AcceptedDeadEndRate) continue;
            if (LevelChecker.Check(line, ConfirmingDeals, random.Next()).DeadEndRate <= ConfirmedDeadEndRate) return line;
        }
        throw new InvalidOperationException($"no level found for {target}");
    }
}
