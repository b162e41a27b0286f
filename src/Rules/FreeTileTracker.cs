namespace Mahjong.Rules;

/// <summary>
/// Which tiles of a shrinking set are free, kept up to date as tiles leave it. Whether a tile is free
/// depends only on which anchors are taken (its side neighbours and the tiles overlapping it from above),
/// so a removal only needs the tiles around it re-evaluated. Gives the same answer as running the
/// free-tile rule over the tiles still in the set; used by the deal's passes.
/// </summary>
internal sealed class FreeTileTracker
{
    private const int Margin = BoardGrid.WidestStep;
    private const int Row = BoardGrid.SpacedStride;

    private int width;
    private int origin;
    private int count;
    private int topLayer;
    private int[] anchorOf = [];
    private int[] layerOf = [];
    private bool[] present = [];
    private bool[] free = [];
    // Per layer and anchor: tiles of the set there.
    private int[] taken = [];
    // Per layer and anchor: tiles of the set on that layer overlapping a tile anchored there.
    private int[] overlapping = [];
    // Per layer and anchor: 1 + the first tile index there, chained through nextAt (removed ones included).
    private int[] firstAt = [];
    private int[] nextAt = [];

    public bool IsFree(int index) => free[index];

    public bool IsPresent(int index) => present[index];

    public void Build<TTile>(IReadOnlyList<TTile> tiles) where TTile : class, IMahjongTile<TTile>
    {
        count = tiles.Count;
        int min = int.MaxValue, max = int.MinValue;
        topLayer = 0;
        foreach (TTile tile in tiles)
        {
            min = Math.Min(min, Anchor(tile));
            max = Math.Max(max, Anchor(tile));
            topLayer = Math.Max(topLayer, tile.mLayer);
        }
        origin = min - Margin;
        width = max - min + 2 * Margin + 1;
        int cells = width * BoardGrid.LayerCount;
        if (taken.Length < cells)
        {
            taken = new int[cells];
            overlapping = new int[cells];
            firstAt = new int[cells];
        }
        else
        {
            Array.Clear(taken, 0, cells);
            Array.Clear(overlapping, 0, cells);
            Array.Clear(firstAt, 0, cells);
        }
        if (anchorOf.Length < count)
        {
            anchorOf = new int[count];
            layerOf = new int[count];
            present = new bool[count];
            free = new bool[count];
            nextAt = new int[count];
        }
        for (int i = count - 1; i >= 0; i--)
        {
            int at = Anchor(tiles[i]) - origin, layer = tiles[i].mLayer;
            anchorOf[i] = at;
            layerOf[i] = layer;
            present[i] = true;
            int cell = layer * width + at;
            taken[cell]++;
            nextAt[i] = firstAt[cell];
            firstAt[cell] = i + 1;
            foreach (int step in BoardGrid.topcoordinate) overlapping[cell + step]++;
        }
        for (int i = 0; i < count; i++) free[i] = Evaluate(i);
    }

    // The rule's spaced anchor numbers, so that the cells beyond a row's ends count as empty.
    private static int Anchor<TTile>(TTile tile) where TTile : class, IMahjongTile<TTile> =>
        BoardGrid.SpacedAnchor(tile.mRowindex, tile.mColumnindex);

    public void Remove(int index)
    {
        present[index] = false;
        int at = anchorOf[index], layer = layerOf[index];
        int cell = layer * width + at;
        taken[cell]--;
        foreach (int step in BoardGrid.topcoordinate) overlapping[cell + step]--;

        // Tiles that had this one as a side neighbour, then the tiles it overlapped on lower layers.
        foreach (int step in BoardGrid.leftaroundcoordinate) Refresh(layer, at - step);
        foreach (int step in BoardGrid.rightaroundcoordinate) Refresh(layer, at - step);
        for (int below = 0; below < layer; below++)
        {
            foreach (int step in BoardGrid.topcoordinate) Refresh(below, at + step);
        }
    }

    private void Refresh(int layer, int at)
    {
        for (int i = firstAt[layer * width + at]; i != 0; i = nextAt[i - 1])
        {
            if (present[i - 1]) free[i - 1] = Evaluate(i - 1);
        }
    }

    private bool Evaluate(int index)
    {
        int at = anchorOf[index], layer = layerOf[index];
        int row = layer * width + at;
        bool left = taken[row - 2] > 0 || taken[row - 2 - Row] > 0 || taken[row - 2 + Row] > 0;
        bool right = taken[row + 2] > 0 || taken[row + 2 - Row] > 0 || taken[row + 2 + Row] > 0;
        if (left && right) return false;
        for (int above = layer + 1; above <= topLayer; above++)
        {
            if (overlapping[above * width + at] > 0) return false;
        }
        return true;
    }
}
