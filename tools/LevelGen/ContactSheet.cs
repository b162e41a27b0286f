using Mahjong.Game.Levels;
using Mahjong.Rules;
using SkiaSharp;

namespace Mahjong.Tools.LevelGen;

/// <summary>Draws level previews in a grid, numbered as the player sees them, to judge a pack at a glance.</summary>
public static class ContactSheet
{
    private const int Cell = 128;
    private const int Label = 16;

    // Bottom to top: ivory, then warmer and warmer, so the height of a board reads at a glance.
    private static readonly SKColor[] LayerTints =
    [
        new(236, 232, 220), new(246, 226, 170), new(244, 196, 120), new(236, 160, 96), new(222, 120, 84),
        new(200, 86, 80), new(170, 64, 96), new(130, 56, 120), new(96, 52, 140),
    ];

    /// <summary>
    /// One sheet per pack, its variety figures in the title. Beside a level's number: "≈ N" in red for a
    /// near-twin of level N, "= N" in grey for a repeat of level N's silhouette.
    /// </summary>
    public static void Write(string path, TextChecker.PackResult result)
    {
        var (pack, _, variety) = result;
        var lines = pack.Lines;
        string title = $"{pack.Name}: {variety.Summary}";
        int columns = lines.Count <= 120 ? 12 : 15;
        int rows = (lines.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * Cell, rows * (Cell + Label) + 30));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(24, 64, 52));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var marks = new SKFont(SKTypeface.Default, 11);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var twin = new SKPaint { Color = new SKColor(255, 110, 100), IsAntialias = true };
        using var repeat = new SKPaint { Color = new SKColor(170, 190, 180), IsAntialias = true };
        canvas.DrawText(title, 8, 20, font, text);
        for (int i = 0; i < lines.Count; i++)
        {
            float x = i % columns * Cell, y = 30 + i / columns * (Cell + Label);
            canvas.DrawText((pack.FirstNumber + i).ToString(), x + 4, y + 12, font, text);
            if (variety.TwinOf[i] >= 0) canvas.DrawText($"≈{variety.TwinOf[i]}", x + 38, y + 12, marks, twin);
            if (variety.SilhouetteOf[i] >= 0) canvas.DrawText($"={variety.SilhouetteOf[i]}", x + 84, y + 12, marks, repeat);
            DrawPreview(canvas, lines[i], new SKRect(x + 4, y + Label, x + Cell - 4, y + Label + Cell - 8));
        }
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.ToArray());
    }

    // Tiles in board units (40 per column, 58 per row, faces 80 × 116, each layer 10 left and 10 up),
    // drawn layer by layer in the board's draw order.
    private static void DrawPreview(SKCanvas canvas, string line, SKRect area)
    {
        var host = new DetachedBoardHost();
        var board = new MahjongBoard<MahjongTile>(host);
        board.CreatBoard(LevelLineParser.Parse(line));
        var tiles = board.uiMjList;
        if (tiles.Count == 0) return;
        float minX = tiles.Min(t => t.mColumnindex * 40 - 10 * t.mLayer), maxX = tiles.Max(t => t.mColumnindex * 40 - 10 * t.mLayer + 80);
        float minY = tiles.Min(t => t.mRowindex * 58 - 10 * t.mLayer), maxY = tiles.Max(t => t.mRowindex * 58 - 10 * t.mLayer + 116);
        float scale = Math.Min(area.Width / (maxX - minX), area.Height / (maxY - minY));
        float offsetX = area.Left + (area.Width - (maxX - minX) * scale) / 2 - minX * scale;
        float offsetY = area.Top + (area.Height - (maxY - minY) * scale) / 2 - minY * scale;
        using var face = new SKPaint { IsAntialias = true };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(60, 50, 40) };
        foreach (var layer in tiles.GroupBy(t => t.mLayer).OrderBy(g => g.Key))
        {
            var ordered = layer.ToList();
            BoardDrawOrder.Sort(ordered);
            ordered.Reverse();
            SKColor tint = LayerTints[layer.Key];
            foreach (MahjongTile tile in ordered)
            {
                face.Color = tint;
                float x = offsetX + (tile.mColumnindex * 40 - 10 * tile.mLayer) * scale;
                float y = offsetY + (tile.mRowindex * 58 - 10 * tile.mLayer) * scale;
                var rect = new SKRect(x, y, x + 80 * scale, y + 116 * scale);
                canvas.DrawRoundRect(rect, 8 * scale, 8 * scale, face);
                canvas.DrawRoundRect(rect, 8 * scale, 8 * scale, edge);
            }
        }
    }
}
