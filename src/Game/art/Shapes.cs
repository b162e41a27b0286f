/*
 * Builds closed outlines and paints them in the common glossy style. The builders return a new
 * path that the caller must dispose, and Rounded can take one over and replace it. Glossy calls
 * Shadow first, then fills, then strokes the rim, so the rim stays on top of both.
 */
using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>Path builders shared by the sets (all in the 100-unit motif box).</summary>
public static class Shapes
{
    public static SKPath Polygon(int sides, float radius, float rotation = -MathF.PI / 2, float cx = 0, float cy = 0)
    {
        var path = new SKPath();
        for (int i = 0; i < sides; i++)
        {
            // The default start of minus a quarter turn puts the first corner straight up, because
            // y grows downward on the canvas.
            float a = rotation + i * MathF.Tau / sides;
            var p = new SKPoint(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKPath Star(int points, float outer, float inner, float rotation = -MathF.PI / 2, float cx = 0, float cy = 0)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Outer and inner corners alternate at half the angle between points: five points give
            // ten corners 36 degrees apart, even ones on the outer radius.
            float a = rotation + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKPath Heart(float size, float cx = 0, float cy = 0)
    {
        var path = new SKPath();
        // Coordinates are written for size 100 and scaled. The second curve mirrors the first; at
        // size 100 the notch is 24 above the centre and the tip 42 below.
        float s = size / 100f;
        path.MoveTo(cx, cy + 42 * s);
        path.CubicTo(cx - 62 * s, cy + 2 * s, cx - 48 * s, cy - 50 * s, cx, cy - 24 * s);
        path.CubicTo(cx + 48 * s, cy - 50 * s, cx + 62 * s, cy + 2 * s, cx, cy + 42 * s);
        path.Close();
        return path;
    }

    public static SKPath Drop(float size, float cx = 0, float cy = 0)
    {
        var path = new SKPath();
        float s = size / 100f;
        path.MoveTo(cx, cy - 48 * s);
        // The right side is drawn downward and the left side back up in mirror image, widest at 36
        // units from the axis. Control points around each lower join lie on one line, so only the
        // tip is sharp.
        path.CubicTo(cx + 20 * s, cy - 20 * s, cx + 36 * s, cy, cx + 36 * s, cy + 16 * s);
        path.CubicTo(cx + 36 * s, cy + 38 * s, cx + 18 * s, cy + 50 * s, cx, cy + 50 * s);
        path.CubicTo(cx - 18 * s, cy + 50 * s, cx - 36 * s, cy + 38 * s, cx - 36 * s, cy + 16 * s);
        path.CubicTo(cx - 36 * s, cy, cx - 20 * s, cy - 20 * s, cx, cy - 48 * s);
        path.Close();
        return path;
    }

    /// <summary>A soft shadow of a path, drawn before it so the motif lifts off the face.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float blur = 3, float dy = 3, float alpha = 0.3f)
    {
        // The alpha must stay within 0 to 1, and the cast drops the fraction: 0.3 gives 76.
        using var paint = Brush.Glow(new SKColor(0, 0, 0, (byte)(alpha * 255)), blur);
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Fills a path like a glossy object (light spot up left, darker rim) with an optional soft shadow.</summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor colour, bool shadow = true, float rimWidth = 1.6f)
    {
        if (shadow) Shadow(canvas, path, 3, 3, 0.22f);
        var b = path.Bounds;
        // The ball is centred on the path's bounds and sized by the longer side, so bounds of 60
        // by 40 give a radius of 30. Path bounds include curve control points and can exceed the
        // visible outline.
        using (var fill = Brush.Ball(b.MidX, b.MidY, Math.Max(b.Width, b.Height) / 2, colour)) canvas.DrawPath(path, fill);
        using var rim = Brush.Line(Tint.Darken(colour, 0.45f), rimWidth);
        canvas.DrawPath(path, rim);
    }

    /// <summary>The path with its corners rounded; the source path is disposed.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect };
        var rounded = new SKPath();
        // The paint has the default fill style, so the result is the outline with the corner
        // effect applied, not a stroke around it.
        paint.GetFillPath(path, rounded);
        // Taking over the source allows a call such as Rounded(Star(...)) without a separate
        // variable; the argument must not be used afterwards.
        path.Dispose();
        return rounded;
    }
}
