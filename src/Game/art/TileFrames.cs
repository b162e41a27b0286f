using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>
/// Overlays for a tile, each 110 × 146 units: place its centre on the tile picture's centre (so its top left sits
/// 10 units left of and above the tile's). Selection is a warm gold glow with a golden wash over the face; the
/// hint is a cool cyan ring with corner brackets and no wash, so the two never read alike, and neither looks
/// like the grey of a blocked tile. The shadow goes under the tile.
/// </summary>
public static class TileFrames
{
    public const float Margin = 10;
    /// <summary>How far the hint's ring lies outside the face.</summary>
    public const float HintRingOutset = 4;
    public const float Width = TileBody.Width + 2 * Margin, Height = TileBody.Height + 2 * Margin;

    private static readonly SKRect Face = SKRect.Create(Margin, Margin, TileBody.FaceWidth, TileBody.FaceHeight);

    public static void PaintSelected(SKCanvas c)
    {
        var gold = Tint.Hex(0xFFC233);
        using (var glow = Brush.Glow(Tint.Alpha(Tint.Hex(0xFFB000), 0.9f), 5)) { glow.Style = SKPaintStyle.Stroke; glow.StrokeWidth = 7; c.DrawRoundRect(Face, TileBody.Corner, TileBody.Corner, glow); }
        using (var wash = Brush.Vertical(Face.Top, Face.Bottom, Tint.Alpha(Tint.Hex(0xFFE27A), 0.38f), Tint.Alpha(Tint.Hex(0xFFB300), 0.30f)))
            c.DrawRoundRect(Face, TileBody.Corner, TileBody.Corner, wash);
        using (var ring = Brush.Line(gold, 4.5f)) c.DrawRoundRect(SKRect.Inflate(Face, 0.5f, 0.5f), TileBody.Corner, TileBody.Corner, ring);
        using var inner = Brush.Line(Tint.Alpha(SKColors.White, 0.9f), 1.3f);
        c.DrawRoundRect(SKRect.Inflate(Face, -2.4f, -2.4f), TileBody.Corner - 2, TileBody.Corner - 2, inner);
    }

    public static void PaintHint(SKCanvas c)
    {
        var cyan = Tint.Hex(0x26E0FF);
        var outer = SKRect.Inflate(Face, HintRingOutset, HintRingOutset);
        using (var glow = Brush.Glow(Tint.Alpha(Tint.Hex(0x00B8FF), 0.85f), 4)) { glow.Style = SKPaintStyle.Stroke; glow.StrokeWidth = 5; c.DrawRoundRect(outer, 12, 12, glow); }
        using (var ring = Brush.Line(Tint.Alpha(cyan, 0.95f), 2.2f))
        {
            ring.PathEffect = SKPathEffect.CreateDash([7, 5], 0);
            c.DrawRoundRect(outer, 12, 12, ring);
        }
        // Corner brackets, the hint's signature shape.
        using var bracket = Brush.Line(SKColors.White, 4.5f);
        using var edge = Brush.Line(Tint.Hex(0x0077B6), 7.5f);
        float l = outer.Left, t = outer.Top, r = outer.Right, b = outer.Bottom, k = 16;
        using var path = new SKPath();
        path.MoveTo(l, t + k); path.LineTo(l, t); path.LineTo(l + k, t);
        path.MoveTo(r - k, t); path.LineTo(r, t); path.LineTo(r, t + k);
        path.MoveTo(r, b - k); path.LineTo(r, b); path.LineTo(r - k, b);
        path.MoveTo(l + k, b); path.LineTo(l, b); path.LineTo(l, b - k);
        c.DrawPath(path, edge);
        c.DrawPath(path, bracket);
    }

    public static void PaintShadow(SKCanvas c)
    {
        using var shadow = Brush.Glow(new SKColor(0, 0, 0, 120), 3.5f);
        c.DrawRoundRect(SKRect.Create(Margin + 3, Margin + 5, TileBody.Width - 1, TileBody.Height - 1), TileBody.Corner, TileBody.Corner, shadow);
    }
}
