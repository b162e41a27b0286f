namespace Mahjong.Game.Board;

/// <summary>The board's grid: layers of rows, anchor numbers, and the fixed neighbour differences between anchors.</summary>
public static class BoardGrid
{
    public const int LayerCount = 9;
    public const int ColumnStride = 36;

    /// <summary>Exclusive end row of each layer in a level layout.</summary>
    public static readonly int[] LayerRowBounds = [16, 32, 48, 64, 80, 96, 112, 128, 144];

    /// <summary>Two columns left: same row, one row up, one row down.</summary>
    public static readonly int[] leftaroundcoordinate = [-2, -38, 34];

    /// <summary>Two columns right: same row, one row up, one row down.</summary>
    public static readonly int[] rightaroundcoordinate = [2, -34, 38];

    /// <summary>Every anchor whose tile overlaps a tile's 2 × 2 cells, the tile's own anchor included.</summary>
    public static readonly int[] topcoordinate = [1, -35, 37, -1, -37, 35, 0, -36, 36];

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
