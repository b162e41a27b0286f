using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>The theme grid's pictures: a background in miniature, and a little stack of a tile set's faces.</summary>
public static class ThemeThumbnails
{
    public const float BackgroundWidth = 144, BackgroundHeight = 256;
    public const float TileSetWidth = 200, TileSetHeight = 175;

    public static void PaintBackground(SKCanvas c, int id)
    {
        var frame = new SKRect(0, 0, BackgroundWidth, BackgroundHeight);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(frame, 14), antialias: true);
        c.Scale(BackgroundWidth / Backgrounds.Width, BackgroundHeight / Backgrounds.Height);
        Backgrounds.Paint(c, id);
        c.Restore();
        using var rim = Brush.Line(new SKColor(255, 255, 255, 150), 2);
        c.DrawRoundRect(SKRect.Inflate(frame, -1, -1), 13, 13, rim);
    }

    /// <summary>Two faces with a third stacked on them, as they look on a board.</summary>
    public static void PaintTileSet(SKCanvas c, int id)
    {
        var set = TileSets.All[id];
        const float scale = 0.9f;
        (float X, float Y, int Face)[] placements = [(12, 58, 1), (104, 58, 2), (56, 10, 0)];
        foreach (var (x, y, face) in placements)
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(scale);
            using (var shadow = Brush.Glow(new SKColor(0, 0, 0, 70), 4)) c.DrawRoundRect(SKRect.Create(6, 10, TileBody.Width, TileBody.Height), 10, 10, shadow);
            set.PaintTile(c, face % set.Count);
            c.Restore();
        }
    }
}
