using Mahjong.Engine.Content;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>What a draw call paints over with nothing showing through: its cover.</summary>
internal static class OpaqueCover
{
    /// <summary>
    /// The whole pixels that a single opaque quad covers: a picture drawn unturned in full colour, its opaque
    /// inside mapped to the screen and shrunk by a pixel for the rasteriser's edge rule. Null for anything else.
    /// </summary>
    public static PixelRect? Of(Texture? texture, ReadOnlySpan<ScreenVertex> quad, BlendMode blend, PixelRect? clip)
    {
        if (blend != BlendMode.Alpha) return null;
        foreach (var v in quad)
            if (v.Rgba >> 24 != 255) return null;
        if (StraightQuad.Of(quad) is not { } q) return null;
        var (x0, y0, x1, y1) = (q.X0, q.Y0, q.X1, q.Y1);
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (texture is not null)
        {
            if (q.ULeft == q.URight || q.VTop == q.VBottom || texture.OpaqueInterior is not { } inside) return null;
            float iu0 = inside.X / (float)texture.Width, iu1 = (inside.X + inside.Width) / (float)texture.Width;
            float iv0 = inside.Y / (float)texture.Height, iv1 = (inside.Y + inside.Height) / (float)texture.Height;
            (u0, u1) = (Along(iu0, q.ULeft, q.URight), Along(iu1, q.ULeft, q.URight));
            (v0, v1) = (Along(iv0, q.VTop, q.VBottom), Along(iv1, q.VTop, q.VBottom));
            if (u0 > u1) (u0, u1) = (u1, u0);
            if (v0 > v1) (v0, v1) = (v1, v0);
            // A quad showing part of a picture covers only what of the opaque inside lies within that part.
            (u0, u1, v0, v1) = (MathF.Max(u0, 0), MathF.Min(u1, 1), MathF.Max(v0, 0), MathF.Min(v1, 1));
        }
        int left0 = (int)MathF.Ceiling(x0 + u0 * (x1 - x0)) + 1, top0 = (int)MathF.Ceiling(y0 + v0 * (y1 - y0)) + 1;
        int right0 = (int)MathF.Floor(x0 + u1 * (x1 - x0)) - 1, bottom0 = (int)MathF.Floor(y0 + v1 * (y1 - y0)) - 1;
        if (right0 <= left0 || bottom0 <= top0) return null;
        var r = new PixelRect(left0, top0, right0 - left0, bottom0 - top0);
        return clip is { } c ? r.Intersect(c) : r;
    }

    /// <summary>Where along the quad, from 0 at its first side to 1 at its second, texture coordinate t lies.</summary>
    private static float Along(float t, float first, float second) => (t - first) / (second - first);
}
