namespace Mahjong.LevelGen;

/// <summary>Turns an outline into a stacked board shape, centred on the grid.</summary>
public static class ShapeStacker
{
    // The outline's centre column of tiles sits at anchor column 12, so 13 tiles span columns 0–24.
    private const int CentreColumn = 12;

    /// <param name="styles">how each layer from layer 1 up is laid on the one below</param>
    public static LevelShape Build(TileMask mask, IReadOnlyList<StackStyle> styles)
    {
        var shape = new LevelShape();
        int left = CentreColumn + 1 - mask.Width;
        int top = (14 - 2 * (mask.Height - 1)) / 2;
        for (int r = 0; r < mask.Height; r++)
        {
            for (int c = 0; c < mask.Width; c++)
            {
                if (mask[r, c]) shape.Add(0, top + 2 * r, left + 2 * c);
            }
        }
        for (int layer = 1; layer <= styles.Count; layer++)
        {
            int before = shape.Count;
            AddLayer(shape, layer, styles[layer - 1]);
            if (shape.Count == before) break;
        }
        return shape;
    }

    private static void AddLayer(LevelShape shape, int layer, StackStyle style)
    {
        var below = shape.Tiles().Where(t => t.Layer == layer - 1).ToList();
        if (style == StackStyle.Pyramid)
        {
            // Candidates half a tile in from every tile below; only those resting on four tiles stay.
            foreach (var (_, row, column) in below)
            {
                if (row + 1 > 14 || column + 1 > 33) continue;
                if (shape.Supported(layer, row + 1, column + 1) && !shape.Overlaps(layer, row + 1, column + 1))
                    shape.Add(layer, row + 1, column + 1);
            }
            return;
        }
        foreach (var (_, row, column) in below)
        {
            bool inner = IsInner(shape, layer - 1, row, column);
            bool keep = style switch
            {
                StackStyle.Terrace => inner,
                StackStyle.Walls => !inner,
                _ => true,
            };
            if (keep) shape.Add(layer, row, column);
        }
    }

    // A tile with neighbours on all four sides (a side neighbour may sit half a tile higher or lower).
    private static bool IsInner(LevelShape shape, int layer, int row, int column)
    {
        bool Side(int dc) => shape.Has(layer, row - 1, column + dc) || shape.Has(layer, row, column + dc) || shape.Has(layer, row + 1, column + dc);
        return Side(-2) && Side(2) && shape.Has(layer, row - 2, column) && shape.Has(layer, row + 2, column);
    }

    /// <summary>
    /// Takes mirrored pairs of tiles off the top layer, at random, while the shape is above the target,
    /// and then a few more for variety.
    /// </summary>
    public static void TrimTop(LevelShape shape, int tiles, int extraPairs, Random random)
    {
        int top = shape.LayersUsed - 1;
        while (top > 0 && (shape.Count > tiles + 1 || extraPairs-- > 0) && shape.CountOnLayer(top) > 0)
        {
            var onTop = shape.Tiles().Where(t => t.Layer == top).ToList();
            var (_, row, column) = onTop[random.Next(onTop.Count)];
            shape.Remove(top, row, column);
            int mirror = 2 * CentreColumn - column;
            if (mirror is >= 0 and < LevelShape.Columns) shape.Remove(top, row, mirror);
            if (shape.CountOnLayer(top) == 0) top--;
        }
    }

    /// <summary>Takes one tile off an odd shape: the highest uncovered tile nearest the middle.</summary>
    public static bool MakeEven(LevelShape shape)
    {
        if (shape.Count % 2 == 0) return true;
        var removable = shape.Tiles()
            .Where(t => !IsCovered(shape, t.Layer, t.Row, t.Column))
            .OrderByDescending(t => t.Layer)
            .ThenBy(t => Math.Abs(t.Column + 1 - (CentreColumn + 1)))
            .ThenBy(t => t.Row)
            .FirstOrDefault((-1, 0, 0));
        if (removable.Item1 < 0) return false;
        shape.Remove(removable.Item1, removable.Item2, removable.Item3);
        return true;
    }

    private static bool IsCovered(LevelShape shape, int layer, int row, int column)
    {
        for (int r = row - 1; r <= row + 1; r++)
            for (int c = column - 1; c <= column + 1; c++)
                if (shape.Has(layer + 1, r, c)) return true;
        return false;
    }
}
