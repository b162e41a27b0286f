namespace Mahjong.LevelGen;

/// <summary>
/// Draws candidate shapes for a target, keeps those that pass the checker with few dead ends, and picks the
/// one nearest the target's tile count.
/// </summary>
public static class LevelGenerator
{
    private const int Attempts = 80;
    private const int ScreeningDeals = 60;
    private const double AcceptedDeadEndRate = 1.0 / ScreeningDeals;

    public static string Generate(LevelTarget target, int seed)
    {
        var random = new Random(seed);
        for (int round = 0; round < 30; round++)
        {
            int band = Math.Max(4, target.Tiles / 12) * (round + 1);
            var candidates = new List<LevelShape>();
            for (int attempt = 0; attempt < Attempts && candidates.Count < 3; attempt++)
            {
                LevelShape shape = Draw(target, random);
                if (shape.Count < 2 || shape.Count > 144 || Math.Abs(shape.Count - target.Tiles) > band) continue;
                candidates.Add(shape);
            }
            foreach (LevelShape shape in candidates.OrderBy(s => Math.Abs(s.Count - target.Tiles)))
            {
                string line = shape.ToLevelLine();
                LevelReport report = LevelChecker.Check(line, ScreeningDeals, random.Next());
                if (report.Passed && report.DeadEndRate <= AcceptedDeadEndRate) return line;
            }
        }
        throw new InvalidOperationException($"no level found for {target}");
    }

    private static LevelShape Draw(LevelTarget target, Random random)
    {
        bool picture = random.Next(3) != 0 && target.Tiles >= 30;
        TileMask mask = picture ? Outlines.Pictures[random.Next(Outlines.Pictures.Length)] : RandomFigure(random);
        if (!picture && mask.Count > 12 && random.Next(3) == 0) mask = mask.WithHoles(random, random.Next(1, 3));
        var style = (StackStyle)random.Next(4);
        int maxLayers = style == StackStyle.Walls ? Math.Min(3, target.MaxLayers) : target.MaxLayers;
        bool honeycomb = mask.Height <= 7 && random.Next(5) == 0;
        LevelShape shape = ShapeStacker.Build(mask, style, maxLayers, honeycomb);
        TrimLayers(shape, target.Tiles);
        if (!ShapeStacker.MakeEven(shape)) return new LevelShape();
        return shape;
    }

    // Top layers come off while that brings the count nearer the target or under the 144 limit.
    private static void TrimLayers(LevelShape shape, int tiles)
    {
        for (int top = shape.LayersUsed - 1; top > 0; top--)
        {
            int without = shape.Count - shape.CountOnLayer(top);
            if (shape.Count <= 144 && Math.Abs(without - tiles) >= Math.Abs(shape.Count - tiles)) return;
            shape.RemoveLayer(top);
        }
    }

    private static TileMask RandomFigure(Random random)
    {
        int height = random.Next(2, 9);
        int width = Math.Clamp((int)Math.Round(height * (0.9 + random.NextDouble() * 0.8)) | 1, 3, 13);
        return Outlines.Figure(random.Next(Outlines.FigureFamilies), width, height);
    }
}
