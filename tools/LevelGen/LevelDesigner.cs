namespace Mahjong.Tools.LevelGen;

/// <summary>
/// Draws one board for a target: a figure (a picture, a letter, a random creature or a geometric figure,
/// turned or mirrored now and then), a tiling and a style per layer, then the smallest size of that plan
/// that holds the target's tiles, trimmed from the top to exactly that many.
/// </summary>
public static class LevelDesigner
{
    private const int MaxWidth = 14;
    private const int MaxHeight = 8;

    /// <param name="depth">0 early in a pack, 1 at its end: later boards block more and stack higher</param>
    /// <returns>the board, or null when this draw cannot make one for the target</returns>
    public static LevelShape? Draw(LevelTarget target, double depth, Random random)
    {
        int tiles = Math.Min(144, target.Tiles + target.Tiles % 2);
        var (outline, native) = DrawOutline(random, tiles);
        var plan = new StackPlan(outline, DrawTiling(native, tiles, random), DrawStyles(target.MaxLayers, depth, random),
            Figures.Random(random), random.Next());
        LevelShape? shape = null;
        foreach (var (width, height) in Sizes(outline, native, random))
        {
            var candidate = ShapeStacker.Build(plan, width, height);
            if (candidate.Count >= tiles)
            {
                shape = candidate;
                break;
            }
        }
        // A first board in bits does not teach anything; larger boards may be islands, but not a scatter.
        if (shape is null || ShapeStacker.PieceCount(shape) > (tiles < 40 ? 1 : 4)) return null;
        ShapeStacker.TrimTo(shape, tiles, random);
        return shape.LayersUsed >= target.MinLayers ? shape : null;
    }

    private static (Outline Outline, bool Native) DrawOutline(Random random, int tiles)
    {
        // Small early boards keep to clean figures: a ragged creature of a dozen tiles reads as noise.
        int kind = tiles < 30 ? 9 : random.Next(10);
        Outline outline;
        if (kind < 3) outline = Outline.Of(Pictures.All[random.Next(Pictures.All.Length)]);
        else if (kind < 4) outline = Outline.Of(Pictures.Letters[random.Next(Pictures.Letters.Length)]);
        else if (kind < 5) outline = Outline.Of(TileMask.Creature(random.Next(7, 14), random.Next(5, 9), 0.5 + random.NextDouble() * 0.2, random));
        else
        {
            outline = Figures.Random(random);
            if (random.Next(5) == 0 && tiles >= 30) outline = outline.Turned(random.NextDouble() * Math.PI);
            else if (random.Next(6) == 0) outline = outline.Without(Figures.Random(random).Turned(random.NextDouble() * Math.PI));
        }
        // Letters must stay readable.
        bool letter = outline.Name.StartsWith("letter");
        if (random.Next(2) == 0 && !letter) outline = outline.Mirrored();
        if (random.Next(4) == 0 && !letter) outline = outline.Flipped();
        return (outline, outline.HasNativeSize && !outline.Name.StartsWith("creature"));
    }

    // Half-tile offsets make a small flat board look frayed, so the first boards stay on the grid.
    private static Tiling DrawTiling(bool native, int tiles, Random random) => tiles < 30 ? Tiling.Grid : random.Next(native ? 8 : 5) switch
    {
        0 => Tiling.Brick,
        1 => Tiling.Stagger,
        _ => Tiling.Grid,
    };

    // Pictures keep their own size; other figures grow through a run of sizes of one aspect.
    private static IEnumerable<(int Width, int Height)> Sizes(Outline outline, bool native, Random random)
    {
        if (native)
        {
            yield return (outline.NativeWidth, outline.NativeHeight);
            yield break;
        }
        // Tall for wide, as tiles are higher than wide; once the box is as tall as the grid allows it
        // only widens.
        double aspect = 0.3 + random.NextDouble() * 0.9;
        for (int width = 2; width <= MaxWidth; width++)
            yield return (width, Math.Clamp((int)Math.Round(width * aspect), 1, MaxHeight));
    }

    /// <summary>
    /// Styles for layers 1 and up. Walls, twins and studs stay low (studs end a stack); towers carry on to
    /// the top; deeper into a pack, more layers block by bridging and stepping.
    /// </summary>
    private static List<LayerStyle> DrawStyles(int layers, double depth, Random random)
    {
        var styles = new List<LayerStyle>();
        // Two boards in three that may climb high are ziggurats: every layer half a tile in one way or both,
        // so the stack narrows slowly and rises on a small base.
        bool ziggurat = layers >= 6 && random.Next(3) != 0;
        for (int layer = 1; layer < layers; layer++)
        {
            if (styles.Contains(LayerStyle.Towers))
            {
                styles.Add(LayerStyle.Twin);
                continue;
            }
            if (ziggurat)
            {
                int step = random.Next(10);
                styles.Add(step < 3 ? LayerStyle.Pyramid : step < 6 ? LayerStyle.Bridge : step < 9 || layer < 3 ? LayerStyle.Step : LayerStyle.Towers);
                continue;
            }
            int roll = random.Next(100);
            double blocking = 10 + 20 * depth;
            LayerStyle style =
                roll < 40 ? LayerStyle.Pyramid
                : roll < 40 + blocking / 2 ? LayerStyle.Bridge
                : roll < 40 + blocking ? LayerStyle.Step
                : roll < 82 ? LayerStyle.Overlay
                : roll < 88 ? LayerStyle.Terrace
                : roll < 91 ? LayerStyle.Spine
                : roll < 95 && layer >= 2 && layers >= 6 ? LayerStyle.Towers
                : roll < 96 && layer <= 2 ? LayerStyle.Twin
                : roll < 98 && layer == 1 ? LayerStyle.Walls
                : roll < 99 ? LayerStyle.Studs
                : LayerStyle.Pyramid;
            styles.Add(style);
        }
        return styles;
    }
}
