/*
 * Paints a fixed two-layer board with the game's own art classes, without running the game. Tile
 * positions are collected first and then painted from back to front, each as shadow, face and
 * optional frame. Which tiles are blocked, selected or hinted follows from their grid position
 * alone. The caller owns and disposes the returned bitmap.
 */
using Mahjong.Game.Art;
using SkiaSharp;

namespace Mahjong.Tools.ArtSheets;

/// <summary>
/// A board as the game shows it, to judge the art together: a background, two layers of tiles, blocked tiles
/// tinted grey the way the engine tints them, one selected pair and one hinted pair.
/// </summary>
public static class BoardMock
{
    public static SKBitmap Draw(int tileSet, int background, float ppu = 1.5f, float width = 720, float height = 1280,
        float left = 0, float top = 0)
    {
        var bitmap = new SKBitmap((int)(width * ppu), (int)(height * ppu));
        using var canvas = new SKCanvas(bitmap);
        // Scaling comes before the shift, so left and top are in board units, not pixels. The
        // defaults give 720 x 1.5 by 1280 x 1.5, or 1080 x 1920 pixels.
        canvas.Scale(ppu);
        canvas.Translate(-left, -top);
        Backgrounds.Paint(canvas, background);
        var set = TileSets.All[tileSet];
        var tiles = new List<(int Layer, int Row, int Column)>();
        // Positions count in half tiles, hence the doubling: 7 x 6 = 42 tiles below and 5 x 4 = 20
        // above.
        for (int r = 0; r < 6; r++) for (int c = 0; c < 7; c++) tiles.Add((0, r * 2, c * 2));
        for (int r = 1; r < 5; r++) for (int c = 1; c < 6; c++) tiles.Add((1, r * 2, c * 2));
        canvas.Translate(360 - 7 * 40 * 1.0f + 20, 300);
        int face = 0;
        // The lower layer comes first, then each layer runs diagonally from the top left, so later
        // tiles overlap earlier ones.
        foreach (var t in tiles.OrderBy(t => t.Layer).ThenBy(t => t.Row + t.Column))
        {
            // These bounds match the upper layer's rows 2 to 8 and columns 2 to 10, and must
            // change along with it.
            bool covered = t.Layer == 0 && t.Row >= 2 && t.Row <= 8 && t.Column >= 2 && t.Column <= 10;
            // An uncovered tile is free only at the left or right end of its row.
            bool free = !covered && (t.Column == 0 || t.Column == 12 || (t.Layer == 1 && (t.Column == 2 || t.Column == 10)));
            canvas.Save();
            canvas.Translate(t.Column * 40 - t.Layer * 10, t.Row * 58 - t.Layer * 10);
            canvas.Save(); canvas.Translate(-TileFrames.Margin, -TileFrames.Margin); TileFrames.PaintShadow(canvas); canvas.Restore();
            // Modulate multiplies each channel by 135/255, darkening blocked tiles to about 53
            // percent; a null filter leaves free tiles unchanged.
            using (var tint = new SKPaint { ColorFilter = free ? null : SKColorFilter.CreateBlendMode(new SKColor(135, 135, 135), SKBlendMode.Modulate) })
            {
                canvas.SaveLayer(tint);
                set.PaintTile(canvas, face++ % set.Count);
                canvas.Restore();
            }
            canvas.Translate(-TileFrames.Margin, -TileFrames.Margin);
            // Rows 0 and 2 match, which makes the selected pair; rows 8 and 10 at the other edge
            // make the hinted one.
            if (t.Layer == 0 && t.Column == 0 && t.Row <= 2) TileFrames.PaintSelected(canvas);
            if (t.Layer == 0 && t.Column == 12 && t.Row >= 8) TileFrames.PaintHint(canvas);
            canvas.Restore();
        }
        return bitmap;
    }
}
