using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>
/// Overlays for a tile, each 110 × 146 units: place its centre on the tile picture's centre (so its top left sits
/// 10 units left of and above the tile's). Selection is a warm gold glow with a golden wash over the face; the
/// hint is a dashed ring with corner brackets and no wash, drawn light so that each hinted pair takes a colour
/// of its own, with its number in a badge; the keyboard's frame is a solid double ring. None reads like another,
/// or like the grey of a blocked tile. The shadow goes under the tile.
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
        var outer = SKRect.Inflate(Face, HintRingOutset, HintRingOutset);
        using (var glow = Brush.Glow(Tint.Alpha(SKColors.White, 0.85f), 4)) { glow.Style = SKPaintStyle.Stroke; glow.StrokeWidth = 5; c.DrawRoundRect(outer, 12, 12, glow); }
        using (var ring = Brush.Line(Tint.Alpha(SKColors.White, 0.95f), 2.2f))
        {
            ring.PathEffect = SKPathEffect.CreateDash([7, 5], 0);
            c.DrawRoundRect(outer, 12, 12, ring);
        }
        // Corner brackets, the hint's signature shape.
        using var bracket = Brush.Line(SKColors.White, 4.5f);
        using var edge = Brush.Line(Tint.Hex(0x3A3A3A), 7.5f);
        float l = outer.Left, t = outer.Top, r = outer.Right, b = outer.Bottom, k = 16;
        using var path = new SKPath();
        path.MoveTo(l, t + k); path.LineTo(l, t); path.LineTo(l + k, t);
        path.MoveTo(r - k, t); path.LineTo(r, t); path.LineTo(r, t + k);
        path.MoveTo(r, b - k); path.LineTo(r, b); path.LineTo(r - k, b);
        path.MoveTo(l + k, b); path.LineTo(l, b); path.LineTo(l, b - k);
        c.DrawPath(path, edge);
        c.DrawPath(path, bracket);
    }

    public const float BadgeSize = 40;

    /// <summary>The round badge that carries a hinted pair's number: white with a dark rim.</summary>
    public static void PaintHintBadge(SKCanvas c)
    {
        float h = BadgeSize / 2;
        using (var rim = Brush.Solid(Tint.Hex(0x2A2A2A))) c.DrawCircle(h, h, h - 1, rim);
        using var fill = Brush.Solid(SKColors.White);
        c.DrawCircle(h, h, h - 4, fill);
    }

    /// <summary>The keyboard's frame: a solid sky-blue ring inside a dark one, no dashes, brackets or wash.</summary>
    public static void PaintFocus(SKCanvas c)
    {
        var outer = SKRect.Inflate(Face, HintRingOutset + 2, HintRingOutset + 2);
        using (var dark = Brush.Line(Tint.Hex(0x0B2A4A), 7f)) c.DrawRoundRect(outer, 13, 13, dark);
        using (var blue = Brush.Line(Tint.Hex(0x7FD8FF), 4f)) c.DrawRoundRect(outer, 13, 13, blue);
        using var inner = Brush.Line(Tint.Alpha(SKColors.White, 0.9f), 1.5f);
        c.DrawRoundRect(SKRect.Inflate(outer, -3.5f, -3.5f), 10, 10, inner);
    }

    public static void PaintShadow(SKCanvas c)
    {
        using var shadow = Brush.Glow(new SKColor(0, 0, 0, 120), 3.5f);
        c.DrawRoundRect(SKRect.Create(Margin + 3, Margin + 5, TileBody.Width - 1, TileBody.Height - 1), TileBody.Corner, TileBody.Corner, shadow);
    }
}
