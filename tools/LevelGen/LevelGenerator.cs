namespace Mahjong.LevelGen;

/// <summary>
/// Draws candidate shapes near a target and keeps the first that passes the checker with few dead ends:
/// a quick screening, then a longer confirmation, so that lucky screenings do not let poor dealers through.
/// </summary>
public static class LevelGenerator
{
    private const int Attempts = 80;
    private const int ScreeningDeals = 60;
    private const double AcceptedDeadEndRate = 1.0 / ScreeningDeals;
    private const int ConfirmingDeals = 200;
    private const double ConfirmedDeadEndRate = 0.05;

    /// <param name="looseness">0 at first; each repeat of an earlier level raises it, widening the search</param>
    /// <param name="picture">the picture tried first, so that neighbouring levels differ</param>
    public static string Generate(LevelTarget target, int seed, int looseness, int picture)
    {
        var random = new Random(seed);
        for (int round = looseness / 3; round < 30 + looseness; round++)
        {
            int step = Math.Max(4, target.Tiles / 12);
            int band = Math.Min(step * (1 + round / 3), Math.Max(step, target.Tiles * 3 / 10));
            for (int attempt = 0; attempt < Attempts; attempt++)
            {
                LevelShape shape = Draw(target, target.MinLayers - round / 5, attempt < Attempts / 2 ? picture : -1, random);
                if (shape.Count < 2 || shape.Count > 144 || Math.Abs(shape.Count - target.Tiles) > band) continue;
                string line = shape.ToLevelLine();
                LevelReport report = LevelChecker.Check(line, ScreeningDeals, random.Next());
                if (!report.Passed || report.DeadEndRate > AcceptedDeadEndRate) continue;
                if (LevelChecker.Check(line, ConfirmingDeals, random.Next()).DeadEndRate <= ConfirmedDeadEndRate) return line;
            }
        }
        throw new InvalidOperationException($"no level found for {target}");
    }

    // Stepped pyramids read best as thumbnails and deal well, so they come up most.
    private static readonly StackStyle[] Styles =
        [StackStyle.Pyramid, StackStyle.Pyramid, StackStyle.Pyramid, StackStyle.Pyramid, StackStyle.Terrace, StackStyle.Terrace, StackStyle.Twin, StackStyle.Walls];

    // One style for the whole stack, now and then changing on the way up; walls and full copies stay low.
    private static List<StackStyle> LayerStyles(int layers, Random random)
    {
        var styles = new List<StackStyle>();
        StackStyle style = Styles[random.Next(Styles.Length)];
        for (int layer = 1; layer < layers; layer++)
        {
            if (layer > 1 && (style is StackStyle.Walls or StackStyle.Twin || random.Next(3) == 0))
                style = random.Next(2) == 0 ? StackStyle.Pyramid : StackStyle.Terrace;
            styles.Add(style);
        }
        return styles;
    }

    private static LevelShape Draw(LevelTarget target, int minLayers, int picture, Random random)
    {
        bool usePicture = random.Next(3) != 0 && target.Tiles >= 30;
        if (picture < 0) picture = random.Next(Outlines.Pictures.Length);
        TileMask mask = usePicture ? Outlines.Pictures[picture % Outlines.Pictures.Length] : RandomFigure(target.Tiles, random);
        if (random.Next(3) == 0) mask = mask.WithWindows(random, random.Next(1, 3));
        LevelShape shape = ShapeStacker.Build(mask, LayerStyles(target.MaxLayers, random));
        TrimLayers(shape, target.Tiles);
        ShapeStacker.TrimTop(shape, target.Tiles, random.Next(3), random);
        if (shape.LayersUsed < minLayers || !ShapeStacker.MakeEven(shape)) return new LevelShape();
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

    // Big boards need a broad base to climb on, so the larger the target the taller the figure.
    private static TileMask RandomFigure(int tiles, Random random)
    {
        int height = random.Next(Math.Clamp(tiles / 20, 2, 7), 9);
        int width = Math.Clamp((int)Math.Round(height * (0.9 + random.NextDouble() * 0.8)) | 1, 3, 13);
        int family = random.Next(Outlines.FigureFamilies);
        // A small saltire falls apart into loose pieces.
        if (family == Outlines.Saltire && (width < 9 || height < 6)) family = 0;
        return Outlines.Figure(family, width, height);
    }
}
