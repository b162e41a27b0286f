using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>
/// A level's thumbnail drawn from its layout (144 rows of digits, 9 layers of 16 rows; a 1 anchors a 2 × 2 tile):
/// little tiles placed on the board's own grid and stacked the same way, upper layers lighter.
/// </summary>
public static class LevelPreview
{
    public const float Width = 180, Height = 180;
    private const int RowsPerLayer = 16, Layers = 9;

    private static readonly SKColor[] LayerTones =
        [Tint.Hex(0xE9DFC8), Tint.Hex(0xF0E7D2), Tint.Hex(0xF5EEDC), Tint.Hex(0xF9F3E6), Tint.Hex(0xFCF8EE),
         Tint.Hex(0xFFFCF4), Tint.Hex(0xFFFDF8), Tint.Hex(0xFFFEFB), Tint.Hex(0xFFFFFF)];

    public readonly record struct Tile(int Layer, int Row, int Column);

    public static List<Tile> Tiles(IReadOnlyList<IReadOnlyList<int>>? layout)
    {
        var tiles = new List<Tile>();
        if (layout == null) return tiles;
        for (int r = 0; r < Math.Min(layout.Count, RowsPerLayer * Layers); r++)
            for (int col = 0; col < layout[r].Count; col++)
                if (layout[r][col] == 1) tiles.Add(new Tile(r / RowsPerLayer, r % RowsPerLayer, col));
        return tiles;
    }

    public static void Paint(SKCanvas c, IReadOnlyList<IReadOnlyList<int>>? layout)
    {
        var tiles = Tiles(layout);
        if (tiles.Count == 0) return;
        // Board units as the game places tiles: 40 per column, 58 per row, 10 per layer up and left.
        float left = tiles.Min(t => t.Column * 40f - t.Layer * 10), top = tiles.Min(t => t.Row * 58f - t.Layer * 10);
        float right = tiles.Max(t => t.Column * 40f - t.Layer * 10 + 90), bottom = tiles.Max(t => t.Row * 58f - t.Layer * 10 + 126);
        const float margin = 8;
        float scale = MathF.Min((Width - 2 * margin) / (right - left), (Height - 2 * margin) / (bottom - top));
        scale = MathF.Min(scale, 0.5f);
        c.Save();
        c.Translate(Width / 2 - (left + right) / 2 * scale, Height / 2 - (top + bottom) / 2 * scale);
        c.Scale(scale);
        using var shadow = Brush.Solid(new SKColor(0, 0, 0, 60));
        using var rim = Brush.Line(Tint.Hex(0x6B5A3C), 2.5f);
        using var edge = Brush.Solid(Tint.Hex(0x2E7D5B));
        foreach (var t in tiles.OrderBy(t => t.Layer).ThenBy(t => t.Row + t.Column))
        {
            float x = t.Column * 40f - t.Layer * 10, y = t.Row * 58f - t.Layer * 10;
            c.DrawRoundRect(SKRect.Create(x + 13, y + 13, 80, 116), 10, 10, shadow);
            c.DrawRoundRect(SKRect.Create(x + 8, y + 8, 80, 116), 10, 10, edge);
            var face = SKRect.Create(x, y, 80, 116);
            using var fill = Brush.Vertical(y, y + 116, Tint.Lighten(LayerTones[t.Layer], 0.4f), Tint.Darken(LayerTones[t.Layer], 0.06f));
            c.DrawRoundRect(face, 10, 10, fill);
            c.DrawRoundRect(face, 10, 10, rim);
        }
        c.Restore();
    }
}
