using System.Numerics;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>
/// A quad drawn unturned as two triangles, its picture laid straight along the axes: its sides, and the
/// texture coordinate along each. Such a quad can be cut into rectangles that draw exactly its pixels.
/// </summary>
internal readonly record struct StraightQuad(float X0, float Y0, float X1, float Y1, float ULeft, float URight, float VTop, float VBottom)
{
    private const int Vertices = 6;

    /// <summary>The quad that six vertices draw, or null when they draw anything else (turned, skewed, a
    /// picture laid at an angle, two triangles that do not make up the rectangle).</summary>
    public static StraightQuad? Of(ReadOnlySpan<ScreenVertex> quad)
    {
        if (quad.Length != Vertices) return null;
        var (x0, y0, x1, y1) = Extent(quad);
        if (x1 <= x0 || y1 <= y0) return null;
        float uLeft = float.NaN, uRight = float.NaN, vTop = float.NaN, vBottom = float.NaN;
        int first = 0, second = 0;
        for (int i = 0; i < Vertices; i++)
        {
            var v = quad[i];
            bool left = v.Position.X == x0, top = v.Position.Y == y0;
            if (!left && v.Position.X != x1 || !top && v.Position.Y != y1) return null;
            // Each corner's texture coordinate follows its side.
            if (!Follows(ref left ? ref uLeft : ref uRight, v.Uv.X) || !Follows(ref top ? ref vTop : ref vBottom, v.Uv.Y)) return null;
            int corner = 1 << ((left ? 0 : 1) | (top ? 0 : 2));
            if (i < 3) first |= corner;
            else second |= corner;
        }
        // Each triangle has three corners, and the two leave out opposite ones: together they fill the rectangle.
        if (BitOperations.PopCount((uint)first) != 3 || BitOperations.PopCount((uint)second) != 3) return null;
        int missingFirst = BitOperations.TrailingZeroCount(~first & 15), missingSecond = BitOperations.TrailingZeroCount(~second & 15);
        if ((missingFirst ^ missingSecond) != 3) return null;
        return new StraightQuad(x0, y0, x1, y1, uLeft, uRight, vTop, vBottom);
    }

    /// <summary>The smallest and largest coordinates of the vertices.</summary>
    public static (float X0, float Y0, float X1, float Y1) Extent(ReadOnlySpan<ScreenVertex> vertices)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in vertices)
        {
            x0 = MathF.Min(x0, v.Position.X);
            y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X);
            y1 = MathF.Max(y1, v.Position.Y);
        }
        return (x0, y0, x1, y1);
    }

    /// <summary>Whether every corner has the same colour, so a piece needs no colour worked out between them.</summary>
    public bool OneColour(ReadOnlySpan<ScreenVertex> quad)
    {
        foreach (var v in quad)
            if (v.Rgba != quad[0].Rgba) return false;
        return true;
    }

    /// <summary>
    /// The parts of this quad inside each of pieces (which do not overlap), as quads in result, each with the
    /// texture coordinates its corners have on the whole quad; returns the number of vertices written. Edges on
    /// the quad's own sides keep their exact values, and pieces meeting at a whole coordinate share it, so every
    /// pixel is drawn once, as by the whole quad.
    /// </summary>
    public int Cut(uint rgba, ReadOnlySpan<PixelRect> pieces, Span<ScreenVertex> result)
    {
        int n = 0;
        foreach (var p in pieces)
        {
            float x0 = MathF.Max(X0, p.X), x1 = MathF.Min(X1, p.Right);
            float y0 = MathF.Max(Y0, p.Y), y1 = MathF.Min(Y1, p.Bottom);
            if (x1 <= x0 || y1 <= y0) continue;
            float u0 = U(x0), u1 = U(x1), v0 = V(y0), v1 = V(y1);
            ScreenVertex At(float x, float y, float u, float v) => new() { Position = new Vector2(x, y), Uv = new Vector2(u, v), Rgba = rgba };
            result[n++] = At(x0, y0, u0, v0);
            result[n++] = At(x1, y0, u1, v0);
            result[n++] = At(x1, y1, u1, v1);
            result[n++] = At(x0, y0, u0, v0);
            result[n++] = At(x1, y1, u1, v1);
            result[n++] = At(x0, y1, u0, v1);
        }
        return n;
    }

    private float U(float x) => Between(x, X0, X1, ULeft, URight);

    private float V(float y) => Between(y, Y0, Y1, VTop, VBottom);

    /// <summary>The coordinate at t between two sides, exact at the sides themselves.</summary>
    private static float Between(float t, float from, float to, float atFrom, float atTo) =>
        t == from ? atFrom : t == to ? atTo : (float)(atFrom + (t - (double)from) / (to - (double)from) * (atTo - (double)atFrom));

    /// <summary>Keeps the first value seen for a side; false when another corner on it disagrees.</summary>
    private static bool Follows(ref float side, float value)
    {
        if (float.IsNaN(side)) side = value;
        return side == value;
    }
}
