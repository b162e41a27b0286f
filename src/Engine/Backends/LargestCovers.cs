using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>The (up to three) covers of later calls that lie over the most of a call, with how many of its pixels each takes.</summary>
internal readonly record struct LargestCovers(PixelRect A, PixelRect B, PixelRect C, long ShareA, long ShareB, long ShareC, int Count)
{
    /// <summary>Most pieces a call is drawn in round the covers over it.</summary>
    public const int MaxParts = 16;

    public PixelRect this[int i] => i == 0 ? A : i == 1 ? B : C;

    /// <summary>These covers with another that takes share pixels, keeping the three that take the most.</summary>
    public LargestCovers With(PixelRect cover, long share)
    {
        if (Count == 3 && share <= ShareC) return this;
        if (Count == 0 || share > ShareA) return new(cover, A, B, share, ShareA, ShareB, Math.Min(Count + 1, 3));
        if (Count == 1 || share > ShareB) return new(A, cover, B, ShareA, share, ShareB, Math.Min(Count + 1, 3));
        return new(A, B, cover, ShareA, ShareB, share, Math.Min(Count + 1, 3));
    }

    /// <summary>
    /// Cuts the rectangle in parts[0] down to what lies outside every cover, in parts; returns how many. A piece
    /// that would take more than the room left stays whole: drawing what an opaque picture then covers changes nothing.
    /// </summary>
    public int CutAround(Span<PixelRect> parts, Span<PixelRect> next)
    {
        int n = 1;
        for (int h = 0; h < Count; h++)
        {
            int m = 0;
            for (int p = 0; p < n; p++)
            {
                if (MaxParts - m < 4 * (n - p)) next[m++] = parts[p];
                else m += Outside(parts[p], this[h], next[m..]);
            }
            next[..m].CopyTo(parts);
            n = m;
        }
        return n;
    }

    /// <summary>The parts of r outside cover: up to four bands, above, below, left and right of it.</summary>
    private static int Outside(PixelRect r, PixelRect cover, Span<PixelRect> parts)
    {
        var h = cover.Intersect(r);
        if (h.IsEmpty)
        {
            parts[0] = r;
            return 1;
        }
        int n = 0;
        n = Keep(parts, n, new PixelRect(r.X, r.Y, r.Width, h.Y - r.Y));
        n = Keep(parts, n, new PixelRect(r.X, h.Bottom, r.Width, r.Bottom - h.Bottom));
        n = Keep(parts, n, new PixelRect(r.X, h.Y, h.X - r.X, h.Height));
        return Keep(parts, n, new PixelRect(h.Right, h.Y, r.Right - h.Right, h.Height));
    }

    private static int Keep(Span<PixelRect> parts, int n, PixelRect part)
    {
        if (part.IsEmpty) return n;
        parts[n] = part;
        return n + 1;
    }
}
