namespace Mahjong.Tools.LevelGen;

/// <summary>Turns a plan at a size into a stacked board shape, centred on the grid.</summary>
public static class ShapeStacker
{
    /// <summary>The widest span of anchor columns that still fits the screen at a readable scale.</summary>
    public const int MaxColumnSpan = 26;
    private const int MaxRowSpan = 14;

    /// <param name="width">tiles across the figure's box</param>
    /// <param name="height">tiles down the figure's box</param>
    public static LevelShape Build(StackPlan plan, int width, int height)
    {
        var shape = new LevelShape();
        var bottom = BottomLayer(plan.Outline, plan.Tiling, width, height);
        if (bottom.Count == 0) return shape;
        int minRow = bottom.Min(t => t.Row), minColumn = bottom.Min(t => t.Column);
        int rowSpan = bottom.Max(t => t.Row) - minRow, columnSpan = bottom.Max(t => t.Column) - minColumn;
        if (rowSpan > MaxRowSpan || columnSpan > MaxColumnSpan) return shape;
        int top = (MaxRowSpan - rowSpan) / 2, left = (MaxColumnSpan - columnSpan) / 2;
        foreach (var (row, column) in bottom) shape.Add(0, row - minRow + top, column - minColumn + left);

        var random = new Random(plan.Seed);
        var towers = new HashSet<(int, int)>();
        for (int layer = 1; layer <= plan.Styles.Count; layer++)
        {
            int before = shape.Count;
            AddLayer(shape, layer, plan.Styles[layer - 1], plan.Overlay, towers, random);
            if (shape.Count == before) break;
        }
        return shape;
    }

    private static List<(int Row, int Column)> BottomLayer(Outline outline, Tiling tiling, int width, int height)
    {
        var tiles = new List<(int, int)>();
        for (int tr = 0; tr < height; tr++)
        {
            for (int tc = 0; tc < width; tc++)
            {
                int row = 2 * tr, column = 2 * tc;
                if (tiling == Tiling.Brick && tr % 2 == 1 && ++column > 2 * (width - 1)) continue;
                if (tiling == Tiling.Stagger && tc % 2 == 1 && ++row > 2 * (height - 1)) continue;
                double u = width == 1 ? 0 : (column + 1.0 - width) / (width - 1);
                double v = height == 1 ? 0 : (row + 1.0 - height) / (height - 1);
                if (outline.Inside(u, v)) tiles.Add((row, column));
            }
        }
        return WithoutCrumbs(tiles);
    }

    // Pieces of fewer than three tiles are rasterising noise, not islands.
    private static List<(int Row, int Column)> WithoutCrumbs(List<(int Row, int Column)> tiles)
    {
        var pieces = Pieces(tiles);
        return pieces.Count == 1 ? tiles : pieces.Where(piece => piece.Count >= 3).SelectMany(piece => piece).ToList();
    }

    /// <summary>The pieces of the bottom layer: tiles touching along an edge hold together, at a corner they do not.</summary>
    public static int PieceCount(LevelShape shape) =>
        Pieces(shape.Tiles().Where(t => t.Layer == 0).Select(t => (t.Row, t.Column)).ToList()).Count;

    private static List<List<(int Row, int Column)>> Pieces(List<(int Row, int Column)> tiles)
    {
        var pieces = new List<List<(int, int)>>();
        var seen = new HashSet<(int, int)>();
        var all = tiles.ToHashSet();
        foreach (var start in tiles)
        {
            if (!seen.Add(start)) continue;
            var piece = new List<(int, int)> { start };
            for (int i = 0; i < piece.Count; i++)
            {
                var (r, c) = piece[i];
                for (int dr = -2; dr <= 2; dr++)
                    for (int dc = -2; dc <= 2; dc++)
                        if (Math.Abs(dr) + Math.Abs(dc) < 4 && all.Contains((r + dr, c + dc)) && seen.Add((r + dr, c + dc))) piece.Add((r + dr, c + dc));
            }
            pieces.Add(piece);
        }
        return pieces;
    }

    private static void AddLayer(LevelShape shape, int layer, LayerStyle style, Outline overlay, HashSet<(int, int)> towers, Random random)
    {
        var below = shape.Tiles().Where(t => t.Layer == layer - 1).Select(t => (t.Row, t.Column)).ToList();
        int minRow = below.Min(t => t.Row), maxRow = below.Max(t => t.Row);
        int minColumn = below.Min(t => t.Column), maxColumn = below.Max(t => t.Column);
        if (style == LayerStyle.Towers && towers.Count == 0) PlaceTowers(shape, layer - 1, below, towers, random);
        foreach (var (row, column) in below)
        {
            (int Row, int Column)? place = style switch
            {
                LayerStyle.Pyramid => (row + 1, column + 1),
                LayerStyle.Bridge => (row, column + 1),
                LayerStyle.Step => (row + 1, column),
                LayerStyle.Twin => (row, column),
                LayerStyle.Terrace => IsInner(shape, layer - 1, row, column) ? (row, column) : null,
                LayerStyle.Walls => IsInner(shape, layer - 1, row, column) ? null : (row, column),
                LayerStyle.Studs => ((row >> 1) + (column >> 1)) % 2 == 0 ? (row, column) : null,
                LayerStyle.Spine => Math.Abs(2 * column - minColumn - maxColumn) <= 2 || Math.Abs(2 * row - minRow - maxRow) <= 2 ? (row, column) : null,
                LayerStyle.Overlay => overlay.Inside(Along(column, minColumn, maxColumn), Along(row, minRow, maxRow)) ? (row, column) : null,
                _ => towers.Contains((row, column)) ? (row, column) : null,
            };
            if (place is not { } p || p.Row > 14 || p.Column > 33) continue;
            if (shape.Supported(layer, p.Row, p.Column) && !shape.Overlaps(layer, p.Row, p.Column)) shape.Add(layer, p.Row, p.Column);
        }
    }

    private static double Along(int value, int min, int max) => max == min ? 0 : 2.0 * (value - min) / (max - min) - 1;

    // One to three blocks of two tiles side by side, mirrored about the board's middle.
    private static void PlaceTowers(LevelShape shape, int layer, List<(int Row, int Column)> below, HashSet<(int, int)> towers, Random random)
    {
        var bottom = shape.Tiles().Where(t => t.Layer == 0).ToList();
        int axis = bottom.Min(t => t.Column) + bottom.Max(t => t.Column);
        int count = random.Next(1, 4);
        for (int i = 0; i < count; i++)
        {
            var (row, column) = below[random.Next(below.Count)];
            foreach (int c in new[] { column, column + 2, axis - column, axis - column - 2 })
            {
                if (shape.Has(layer, row, c)) towers.Add((row, c));
            }
        }
    }

    // A tile with neighbours on all four sides (a side neighbour may sit half a tile higher or lower).
    private static bool IsInner(LevelShape shape, int layer, int row, int column)
    {
        bool Side(int dc) => shape.Has(layer, row - 1, column + dc) || shape.Has(layer, row, column + dc) || shape.Has(layer, row + 1, column + dc);
        return Side(-2) && Side(2) && shape.Has(layer, row - 2, column) && shape.Has(layer, row + 2, column);
    }

    /// <summary>
    /// Takes tiles off the top layer, its outermost first and each with its mirror image, until the board
    /// has the given number of tiles. A last odd tile comes from the middle column where there is one.
    /// </summary>
    public static void TrimTo(LevelShape shape, int tiles, Random random)
    {
        var bottom = shape.Tiles().Where(t => t.Layer == 0).ToList();
        if (bottom.Count == 0) return;
        int axis = bottom.Min(t => t.Column) + bottom.Max(t => t.Column);
        while (shape.Count > tiles)
        {
            int top = shape.LayersUsed - 1;
            var onTop = shape.Tiles().Where(t => t.Layer == top).ToList();
            double row = onTop.Average(t => t.Row), column = onTop.Average(t => t.Column);
            // With one tile to go, a tile on the axis keeps the board symmetric.
            var choice = shape.Count - tiles == 1 && onTop.Any(t => 2 * t.Column == axis) ? onTop.Where(t => 2 * t.Column == axis).ToList() : onTop;
            var (_, r, c) = choice.MaxBy(t => Math.Abs(t.Row - row) * 1.45 + Math.Abs(t.Column - column) + random.NextDouble() * 0.5);
            shape.Remove(top, r, c);
            if (shape.Count > tiles && axis - c >= 0 && axis - c < LevelShape.Columns) shape.Remove(top, r, axis - c);
        }
    }
}
