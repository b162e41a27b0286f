using System.Numerics;

namespace Mahjong.Tools.LevelGen;

/// <summary>
/// The cells a level's tiles cover, layer by layer, moved to the corner of their bounding box, and its
/// outline as seen from above, drawn the way a preview shows it: scaled to a fixed square, aspect kept.
/// </summary>
public sealed class Footprint
{
    public const int SilhouetteSize = 24;
    // A column is 40 board units wide, a row 58 high.
    private const double ColumnUnits = 40, RowUnits = 58;

    private Footprint(ulong[][] layers, int width, int height, ulong[] silhouette)
    {
        Layers = layers;
        Width = width;
        Height = height;
        Silhouette = silhouette;
        Cells = layers.Sum(rows => rows.Sum(BitOperations.PopCount));
    }

    /// <summary>Per layer, one bit mask of covered cells per cell row.</summary>
    public ulong[][] Layers { get; }
    public int Width { get; }
    public int Height { get; }
    public int Cells { get; }
    /// <summary>One bit mask per row of the outline picture.</summary>
    public ulong[] Silhouette { get; }

    public static Footprint Of(LevelShape shape)
    {
        var tiles = shape.Tiles().ToList();
        if (tiles.Count == 0) return new Footprint([], 0, 0, new ulong[SilhouetteSize]);
        int top = tiles.Min(t => t.Row), left = tiles.Min(t => t.Column);
        int height = tiles.Max(t => t.Row) - top + 2, width = tiles.Max(t => t.Column) - left + 2;
        var layers = new ulong[shape.LayersUsed][];
        var union = new ulong[height];
        for (int layer = 0; layer < layers.Length; layer++) layers[layer] = new ulong[height];
        foreach (var (layer, row, column) in tiles)
        {
            ulong cells = 3UL << (column - left);
            layers[layer][row - top] |= cells;
            layers[layer][row - top + 1] |= cells;
            union[row - top] |= cells;
            union[row - top + 1] |= cells;
        }
        return new Footprint(layers, width, height, Outline(union, width, height));
    }

    public static Footprint Of(string line) => Of(LevelShape.Parse(line));

    // Samples the covered cells at the centres of a square picture's pixels, the board centred in it.
    private static ulong[] Outline(ulong[] union, int width, int height)
    {
        double unitsPerPixel = Math.Max(width * ColumnUnits, height * RowUnits) / SilhouetteSize;
        double x0 = (width * ColumnUnits - SilhouetteSize * unitsPerPixel) / 2;
        double y0 = (height * RowUnits - SilhouetteSize * unitsPerPixel) / 2;
        var picture = new ulong[SilhouetteSize];
        for (int py = 0; py < SilhouetteSize; py++)
        {
            int row = (int)Math.Floor((y0 + (py + 0.5) * unitsPerPixel) / RowUnits);
            if (row < 0 || row >= height) continue;
            for (int px = 0; px < SilhouetteSize; px++)
            {
                int column = (int)Math.Floor((x0 + (px + 0.5) * unitsPerPixel) / ColumnUnits);
                if (column >= 0 && column < width && (union[row] >> column & 1) != 0) picture[py] |= 1UL << px;
            }
        }
        return picture;
    }

    public int LayerCount => Layers.Length;

    /// <summary>The cell rows of a layer, empty above the top layer.</summary>
    public ulong Row(int layer, int row) => layer < Layers.Length && row >= 0 && row < Height ? Layers[layer][row] : 0;
}
