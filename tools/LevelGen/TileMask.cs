namespace Mahjong.Tools.LevelGen;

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

    /// <summary>A mask drawn as rows of '#' (tile) and '.' (empty).</summary>
    public static TileMask FromArt(string name, params string[] rows)
    {
        var cells = new bool[rows.Length, rows.Max(r => r.Length)];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                cells[r, c] = rows[r][c] == '#';
        return new TileMask(name, cells);
    }

    /// <summary>
    /// A random creature, mirror-symmetric like a sprite: each cell of the left half filled by chance,
    /// then loose cells dropped and holes with three filled sides closed.
    /// </summary>
    public static TileMask Creature(int width, int height, double density, Random random)
    {
        var cells = new bool[height, width];
        int half = (width + 1) / 2;
        for (int r = 0; r < height; r++)
        {
            for (int c = 0; c < half; c++)
            {
                bool on = random.NextDouble() < density;
                cells[r, c] = on;
                cells[r, width - 1 - c] = on;
            }
        }
        var mask = new TileMask("creature", cells);
        var tidy = (bool[,])cells.Clone();
        for (int r = 0; r < height; r++)
        {
            for (int c = 0; c < width; c++)
            {
                int around = mask.Filled(r - 1, c) + mask.Filled(r + 1, c) + mask.Filled(r, c - 1) + mask.Filled(r, c + 1);
                if (cells[r, c] && around == 0) tidy[r, c] = false;
                if (!cells[r, c] && around >= 3) tidy[r, c] = true;
            }
        }
        return new TileMask("creature", tidy);
    }

    private int Filled(int r, int c) => r >= 0 && c >= 0 && r < Height && c < Width && filled[r, c] ? 1 : 0;
}
