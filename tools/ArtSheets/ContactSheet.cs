/*
 * Scales each picture to the same cell width, keeps its proportions, and arranges them row by row
 * on one PNG. Row heights are worked out before drawing, because the bitmap needs its full height
 * at creation and pictures may differ in shape.
 */
using Mahjong.Engine.Content;
using Mahjong.Game.Art;
using SkiaSharp;

namespace Mahjong.Tools.ArtSheets;

/// <summary>Lays pictures out in a grid, each scaled to a cell width, and writes a PNG.</summary>
public static class ContactSheet
{
    public static void Write(string file, IReadOnlyList<PixelImage> pictures, int columns, int cellWidth, SKColor backdrop)
    {
        // An empty list writes no file, and a sheet from an earlier run stays in place.
        if (pictures.Count == 0) return;
        const int gap = 8;
        float scale(PixelImage p) => (float)cellWidth / p.Width;
        // Rounds up, so 10 pictures in 9 columns give (10 + 8) / 9 = 2 rows.
        int rows = (pictures.Count + columns - 1) / columns;
        // The tallest scaled picture sets the row height, rounded up so that it cannot run into
        // the next row.
        var rowHeights = Enumerable.Range(0, rows)
            .Select(r => pictures.Skip(r * columns).Take(columns).Max(p => (int)MathF.Ceiling(p.Height * scale(p)))).ToArray();
        // One gap comes before the first column and one after each: 9 columns of 180 give 8 + 9 *
        // 188 = 1700 pixels.
        int width = gap + columns * (cellWidth + gap);
        int height = gap + rowHeights.Sum(h => h + gap);
        using var sheet = new SKBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(backdrop);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        int y = gap;
        for (int r = 0; r < rows; r++)
        {
            // The second condition stops at the last picture when the final row is not full.
            for (int c = 0; c < columns && r * columns + c < pictures.Count; c++)
            {
                var picture = pictures[r * columns + c];
                using var bitmap = Raster.ToBitmap(picture);
                using var image = SKImage.FromBitmap(bitmap);
                float s = scale(picture);
                var target = SKRect.Create(gap + c * (cellWidth + gap), y, picture.Width * s, picture.Height * s);
                canvas.DrawImage(image, target, sampling);
            }
            y += rowHeights[r] + gap;
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
