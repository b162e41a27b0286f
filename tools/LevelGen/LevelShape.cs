using System.Text;
using Mahjong.Rules;

namespace Mahjong.Tools.LevelGen;

/// <summary>A board shape: the tile anchors of each layer.</summary>
public sealed class LevelShape
{
    public const int Rows = 16;
    public const int Columns = 36;

    private readonly bool[,,] anchors = new bool[BoardGrid.LayerCount, Rows, Columns];
    private readonly int[] layerCounts = new int[BoardGrid.LayerCount];

    public int Count { get; private set; }

    public bool Has(int layer, int row, int column) =>
        layer is >= 0 and < BoardGrid.LayerCount && row is >= 0 and < Rows && column is >= 0 and < Columns
        && anchors[layer, row, column];

    public void Add(int layer, int row, int column)
    {
        if (anchors[layer, row, column]) return;
        anchors[layer, row, column] = true;
        layerCounts[layer]++;
        Count++;
    }

    public void Remove(int layer, int row, int column)
    {
        if (!anchors[layer, row, column]) return;
        anchors[layer, row, column] = false;
        layerCounts[layer]--;
        Count--;
    }

    public int CountOnLayer(int layer) => layerCounts[layer];

    public void RemoveLayer(int layer)
    {
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                Remove(layer, row, column);
    }

    public IEnumerable<(int Layer, int Row, int Column)> Tiles()
    {
        for (int layer = 0; layer < BoardGrid.LayerCount; layer++)
        {
            if (layerCounts[layer] == 0) continue;
            for (int row = 0; row < Rows; row++)
                for (int column = 0; column < Columns; column++)
                    if (anchors[layer, row, column]) yield return (layer, row, column);
        }
    }

    /// <summary>One more than the highest layer with a tile.</summary>
    public int LayersUsed
    {
        get
        {
            int top = BoardGrid.LayerCount - 1;
            while (top >= 0 && layerCounts[top] == 0) top--;
            return top + 1;
        }
    }

    /// <summary>Whether some tile of the layer covers the cell.</summary>
    public bool Covers(int layer, int row, int column)
    {
        for (int r = row - 1; r <= row; r++)
            for (int c = column - 1; c <= column; c++)
                if (Has(layer, r, c)) return true;
        return false;
    }

    /// <summary>Whether a tile anchored here would have all four of its cells on tiles of the layer below.</summary>
    public bool Supported(int layer, int row, int column) =>
        layer == 0 || (Covers(layer - 1, row, column) && Covers(layer - 1, row, column + 1)
                       && Covers(layer - 1, row + 1, column) && Covers(layer - 1, row + 1, column + 1));

    /// <summary>Whether a tile anchored here would overlap a tile of the same layer.</summary>
    public bool Overlaps(int layer, int row, int column)
    {
        for (int r = row - 1; r <= row + 1; r++)
            for (int c = column - 1; c <= column + 1; c++)
                if (Has(layer, r, c)) return true;
        return false;
    }

    /// <summary>The anchors of a level line that lie inside the grid.</summary>
    public static LevelShape Parse(string line)
    {
        var shape = new LevelShape();
        string[] rows = line.Split(',');
        for (int r = 0; r < rows.Length && r < BoardGrid.LayerCount * Rows; r++)
        {
            for (int c = 0; c < rows[r].Length && c < Columns; c++)
            {
                if (rows[r][c] == '1') shape.Add(r / Rows, r % Rows, c);
            }
        }
        return shape;
    }

    public string ToLevelLine()
    {
        var line = new StringBuilder(144 * 8);
        for (int layer = 0; layer < BoardGrid.LayerCount; layer++)
        {
            for (int row = 0; row < Rows; row++)
            {
                if (layer + row > 0) line.Append(',');
                int last = Columns - 1;
                while (last >= 0 && !anchors[layer, row, last]) last--;
                for (int column = 0; column <= last; column++) line.Append(anchors[layer, row, column] ? '1' : '0');
            }
        }
        return line.ToString();
    }
}
