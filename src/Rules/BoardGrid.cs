namespace Mahjong.Rules;

/// <summary>The board's grid: layers of rows, anchor numbers, and the fixed neighbour differences between anchors.</summary>
public static class BoardGrid
{
    public const int LayerCount = 9;
    public const int ColumnStride = 36;

    /// <summary>Exclusive end row of each layer in a level layout.</summary>
    public static readonly int[] LayerRowBounds = [16, 32, 48, 64, 80, 96, 112, 128, 144];

    /// <summary>
    /// The rule's own anchor numbers: rows this far apart leave a gap wider than any neighbour step after a
    /// row's end, so a step off the end finds no anchor there and the cells beyond a row's ends count as empty.
    /// </summary>
    public const int SpacedStride = ColumnStride + 4;

    /// <summary>The farthest any neighbour step reaches, in spaced anchor numbers.</summary>
    public const int WidestStep = SpacedStride + 2;

    /// <summary>Two columns left: same row, one row up, one row down; as steps of spaced anchor numbers.</summary>
    public static readonly int[] leftaroundcoordinate = [-2, -2 - SpacedStride, -2 + SpacedStride];

    /// <summary>Two columns right: same row, one row up, one row down.</summary>
    public static readonly int[] rightaroundcoordinate = [2, 2 - SpacedStride, 2 + SpacedStride];

    /// <summary>Every anchor whose tile overlaps a tile's 2 × 2 cells, the tile's own anchor included.</summary>
    public static readonly int[] topcoordinate =
        [1, 1 - SpacedStride, 1 + SpacedStride, -1, -1 - SpacedStride, -1 + SpacedStride, 0, -SpacedStride, SpacedStride];

    public static int SpacedAnchor(int row, int column) => column + SpacedStride * row;

    public static int Coordinate(int row, int column) => column + ColumnStride * row;

    public static int LayerStartRow(int layer) => layer == 0 ? 0 : LayerRowBounds[layer - 1];

    /// <summary>The anchors of one layer of a level layout, row by row, each row's columns right to left.</summary>
    public static IEnumerable<(int Row, int Column)> LayerAnchors(List<List<int>> layout, int layer)
    {
        int start = LayerStartRow(layer);
        // A short layout only lacks rows; the rows it has still go to their layers.
        int end = Math.Min(LayerRowBounds[layer], layout.Count);
        for (int r = start; r < end; r++)
        {
            List<int> row = layout[r];
            for (int c = row.Count - 1; c >= 0; c--)
                if (row[c] == 1) yield return (r - start, c);
        }
    }
}
