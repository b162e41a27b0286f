namespace Mahjong.LevelGen;

/// <summary>A flat outline at tile resolution: which tile places of a grid are filled.</summary>
public sealed class TileMask
{
    private readonly bool[,] filled;

    public TileMask(string name, bool[,] filled)
    {
        Name = name;
        this.filled = filled;
    }

    public string Name { get; }
    public int Height => filled.GetLength(0);
    public int Width => filled.GetLength(1);
    public bool this[int row, int column] => filled[row, column];

    public int Count
    {
        get
        {
            int count = 0;
            foreach (bool cell in filled) if (cell) count++;
            return count;
        }
    }

    /// <summary>The mask with mirrored windows: inner tiles (filled all round) taken out, for variety within a family.</summary>
    public TileMask WithWindows(Random random, int pairs)
    {
        var cells = (bool[,])filled.Clone();
        for (int i = 0; i < pairs; i++)
        {
            int r = random.Next(1, Math.Max(2, Height - 1)), c = random.Next(1, Math.Max(2, Width - 1));
            if (!IsInner(r, c) || !IsInner(r, Width - 1 - c)) continue;
            cells[r, c] = false;
            cells[r, Width - 1 - c] = false;
        }
        return new TileMask(Name, cells);
    }

    private bool IsInner(int r, int c) =>
        r > 0 && c > 0 && r < Height - 1 && c < Width - 1
        && filled[r, c] && filled[r - 1, c] && filled[r + 1, c] && filled[r, c - 1] && filled[r, c + 1];

    /// <summary>A mask drawn as rows of '#' (tile) and '.' (empty).</summary>
    public static TileMask FromArt(string name, params string[] rows)
    {
        var cells = new bool[rows.Length, rows.Max(r => r.Length)];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                cells[r, c] = rows[r][c] == '#';
        return new TileMask(name, cells);
    }

    /// <summary>A mask from a test on centred coordinates u, v in [−1, 1] (v grows downward).</summary>
    public static TileMask FromRule(string name, int width, int height, Func<double, double, bool> inside)
    {
        var cells = new bool[height, width];
        for (int r = 0; r < height; r++)
        {
            for (int c = 0; c < width; c++)
            {
                double u = width == 1 ? 0 : 2.0 * c / (width - 1) - 1;
                double v = height == 1 ? 0 : 2.0 * r / (height - 1) - 1;
                cells[r, c] = inside(u, v);
            }
        }
        return new TileMask(name, cells);
    }
}
