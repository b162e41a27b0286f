using System.Numerics;
using System.Runtime.InteropServices;
using Mahjong.Engine.Content;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>
/// Keeps one frame's draw calls so a window can tell whether it differs from the frame last shown, and where.
/// Comparing what is drawn, rather than tracking who changed what, catches every change from any component:
/// a still screen then costs a walk of the scene and no drawing at all.
/// <para>
/// It also splits each frame into still calls, unchanged for a while, and live ones. The still calls can be
/// kept drawn in a picture of their own, so a changed area is that picture plus the live calls: on a board of
/// many layers a flying pair then costs the pair, not every tile beneath it.
/// </para>
/// </summary>
public sealed class FrameRecorder : IRenderer
{
    /// <summary>Areas closer than this are drawn as one.</summary>
    private const int MergeGap = 16;

    /// <summary>Most separate areas a frame is redrawn in; more are merged, as each costs a pass over the draw calls.</summary>
    public const int MaxAreas = 8;

    /// <summary>A call unchanged for this many frames joins the still picture (on the next frame that draws).</summary>
    public const int StillAfterFrames = 8;

    /// <summary>How far ahead the comparison looks for a call that an added or removed one pushed along.</summary>
    private const int LookAhead = 8;

    /// <summary>The vertices of two triangles: one quad, the usual unit of a mesh.</summary>
    private const int QuadVertices = 6;

    private readonly List<PixelRect> areas = new(), stillAreas = new();
    private Frame current = new(), shown = new();
    private PixelRect? clip;

    public void BeginFrame()
    {
        current.Clear();
        clip = null;
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend)
    {
        if (triangles.Length < 3) return;
        current.Add(new Command(texture, texture?.Version ?? 0, blend, clip, current.VertexCount, triangles.Length,
            Bounds(triangles, clip), null, default, 0, 0), triangles);
    }

    public void SetClip(PixelRect? clip) => this.clip = clip;

    public void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba)
    {
        // Its extent is the backend's to know; a change to it redraws the whole window.
        var everywhere = new PixelRect(int.MinValue / 4, int.MinValue / 4, int.MaxValue / 2, int.MaxValue / 2);
        current.Add(new Command(null, 0, BlendMode.Alpha, clip, current.VertexCount, 0, everywhere, text, topLeft, pixelSize, rgba),
            ReadOnlySpan<ScreenVertex>.Empty);
    }

    /// <summary>
    /// The parts of the window where this frame differs from the one last shown; none when they are the same.
    /// Calls are paired in order; a call that differs counts in both frames, so a picture that moved is redrawn
    /// where it was and where it is, and a call added or removed counts where it is drawn. It also sorts this
    /// frame's calls into still and live (see <see cref="ChangedStillAreas"/>).
    /// </summary>
    public List<PixelRect> ChangedAreas(PixelRect window)
    {
        areas.Clear();
        bool same = Compare(current, shown, window, stillOnly: false, areas);
        // A frame like the last sorts as the last did: a still screen then costs a comparison and no more. Calls
        // come to rest in the still picture only on frames that draw anyway, so a clock label ticking on a still
        // screen is not drawn twice a second.
        if (same && shown.Sorted) current.SortAs(shown);
        else SortStillAndLive();
        Settle(areas);
        return areas;
    }

    /// <summary>
    /// Where the still calls of this frame differ from those of the frame last shown: the parts of a picture
    /// of the still calls that must be drawn again. Call after <see cref="ChangedAreas"/>.
    /// </summary>
    public List<PixelRect> ChangedStillAreas(PixelRect window)
    {
        stillAreas.Clear();
        // Sorted as the last frame, its still calls are the last frame's.
        if (current.SortedAsShown) return stillAreas;
        Compare(current, shown, window, stillOnly: true, stillAreas);
        Settle(stillAreas);
        return stillAreas;
    }

    /// <summary>
    /// At most <see cref="MaxAreas"/> areas, none overlapping another: a window may then copy the still picture
    /// into all of them before it draws the live calls, without drawing any pixel twice.
    /// </summary>
    private static void Settle(List<PixelRect> areas)
    {
        while (areas.Count > MaxAreas) MergeCheapestPair(areas);
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
                // Touching counts: rounding to a high-DPI screen's pixels may make neighbours share a row.
                if (Overlaps(Grow(areas[i], 1), areas[j]))
                {
                    areas[i] = Union(areas[i], areas[j]);
                    areas.RemoveAt(j);
                    i = -1;
                    break;
                }
    }

    /// <summary>
    /// A call is live when it changed in the last few frames, or when it is drawn over a live call: the still
    /// picture, drawn first, must hold nothing that belongs on top of a live call.
    /// </summary>
    private void SortStillAndLive()
    {
        FindBuried();
        var live = current.LiveBounds;
        live.Clear();
        current.Still.Clear();
        for (int i = 0; i < current.Commands.Count; i++)
        {
            var bounds = current.Commands[i].Bounds;
            bool isLive = current.Ages[i] < StillAfterFrames;
            for (int k = 0; !isLive && k < live.Count; k++) isLive = Overlaps(live[k], bounds);
            current.Live[i] = isLive;
            // A live call that nothing will show (the glow of a tile under the next one in a stack) is not drawn
            // at all, so it does not make what lies over it live.
            if (isLive && current.Buried[i]) continue;
            if (isLive) live.Add(bounds);
            else current.Still.Add(i);
        }
        FindHidden();
        current.Sorted = true;
    }

    /// <summary>
    /// Which calls lie wholly under the opaque inside of a later call of any kind: whatever they draw is painted
    /// over, whichever picture each ends up in.
    /// </summary>
    private void FindBuried()
    {
        var covers = current.AllCovers;
        covers.Clear();
        for (int i = current.Commands.Count - 1; i >= 0; i--)
        {
            var c = current.Commands[i];
            bool buried = false;
            for (int k = 0; !buried && k < covers.Count; k++) buried = Contains(covers[k], c.Bounds);
            current.Buried[i] = buried;
            // Worked out only on frames that sort their calls: a still frame never needs it.
            var own = c.Text is null ? Cover(c.Texture, current.Vertices.AsSpan(c.Start, c.Count), c.Blend, c.Clip) : null;
            current.Covers[i] = own;
            if (!buried && own is { } cover) covers.Add(cover);
        }
    }

    /// <summary>
    /// What of a call lies under the opaque inside of a later call of its own kind (still or live) need not be
    /// drawn: a call wholly under one is left out (in a stack of tiles only the top one is drawn), and one
    /// largely under one is drawn round it (a tile's shadow only where its tile does not hide it). Whatever the
    /// order, the pixels come out the same.
    /// </summary>
    private void FindHidden()
    {
        var overStill = current.StillCovers;
        var overLive = current.LiveCovers;
        overStill.Clear();
        overLive.Clear();
        for (int i = current.Commands.Count - 1; i >= 0; i--)
        {
            var c = current.Commands[i];
            if (current.Live[i] && current.Buried[i])
            {
                current.Hidden[i] = true;
                current.Under[i] = default;
                continue;
            }
            var covers = current.Live[i] ? overLive : overStill;
            bool hidden = false;
            var under = new Holes();
            long least = Area(c.Bounds) / 16;
            for (int k = 0; !hidden && k < covers.Count; k++)
            {
                hidden = Contains(covers[k], c.Bounds);
                long shared = Area(Intersect(covers[k], c.Bounds));
                if (shared > least) under = under.With(covers[k], shared);
            }
            current.Hidden[i] = hidden;
            current.Under[i] = hidden || c.Text is not null ? default : under;
            if (!hidden && current.Covers[i] is { } cover) covers.Add(cover);
        }
    }

    /// <summary>Most pieces a call is drawn in round the pictures over it.</summary>
    private const int MaxParts = 16;

    /// <summary>
    /// Cuts the rectangle in parts[0] down to what lies outside every hole, in parts; returns how many. A piece
    /// that would take more than the room left stays whole: drawing under an opaque picture changes nothing.
    /// </summary>
    private static int Around(in Holes holes, Span<PixelRect> parts, Span<PixelRect> next)
    {
        int n = 1;
        for (int h = 0; h < holes.Count; h++)
        {
            int m = 0;
            for (int p = 0; p < n; p++)
            {
                if (MaxParts - m < 4 * (n - p)) next[m++] = parts[p];
                else m += Outside(parts[p], holes[h], next[m..]);
            }
            next[..m].CopyTo(parts);
            n = m;
        }
        return n;
    }

    /// <summary>The parts of r outside hole: up to four bands, above, below, left and right of it.</summary>
    private static int Outside(PixelRect r, PixelRect hole, Span<PixelRect> parts)
    {
        var h = Intersect(hole, r);
        if (h.Width <= 0 || h.Height <= 0)
        {
            parts[0] = r;
            return 1;
        }
        int n = 0;
        n = Keep(parts, n, new PixelRect(r.X, r.Y, r.Width, h.Y - r.Y));
        n = Keep(parts, n, new PixelRect(r.X, h.Y + h.Height, r.Width, r.Y + r.Height - h.Y - h.Height));
        n = Keep(parts, n, new PixelRect(r.X, h.Y, h.X - r.X, h.Height));
        return Keep(parts, n, new PixelRect(h.X + h.Width, h.Y, r.X + r.Width - h.X - h.Width, h.Height));
    }

    private static int Keep(Span<PixelRect> parts, int n, PixelRect part)
    {
        if (part.Width <= 0 || part.Height <= 0) return n;
        parts[n] = part;
        return n + 1;
    }

    /// <summary>
    /// The whole pixels that a single opaque quad hides: a picture drawn unturned in full colour, its opaque
    /// inside mapped to the screen and shrunk by a pixel for the rasteriser's edge rule.
    /// </summary>
    private static PixelRect? Cover(Texture? texture, ReadOnlySpan<ScreenVertex> quad, BlendMode blend, PixelRect? clip)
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
        return clip is { } c ? Intersect(r, c) : r;
    }

    /// <summary>Where along the quad, from 0 at its first side to 1 at its second, texture coordinate t lies.</summary>
    private static float Along(float t, float first, float second) => (t - first) / (second - first);

    private static bool Contains(PixelRect outer, PixelRect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    /// <summary>
    /// Pairs the calls of two frames (all, or the still ones) in order and adds the areas of the calls that
    /// found no equal partner. A call missing from one side is found by looking a few calls ahead in the other;
    /// any other pair that differs counts as changed. Every pixel outside the areas is drawn alike by both frames.
    /// Comparing all calls also counts how long each has been unchanged. True when every call found its equal.
    /// </summary>
    private static bool Compare(Frame now, Frame before, PixelRect window, bool stillOnly, List<PixelRect> areas)
    {
        bool countAges = !stillOnly;
        var a = stillOnly ? now.Still : now.Every;
        var b = stillOnly ? before.Still : before.Every;
        bool same = a.Count == b.Count;
        int i = 0, j = 0;
        while (i < a.Count && j < b.Count)
        {
            if (Same(now, a[i], before, b[j]))
            {
                if (countAges) now.Ages[a[i]] = Math.Min(before.Ages[b[j]] + 1, StillAfterFrames);
                i++;
                j++;
                continue;
            }
            same = false;
            int removed = Find(now, a[i], before, b, j + 1);
            if (removed >= 0)
            {
                for (; j < removed; j++) AddCall(before, b[j], window, areas);
                continue;
            }
            int added = Find(before, b[j], now, a, i + 1);
            if (added >= 0)
            {
                for (; i < added; i++) Changed(now, a[i], window, countAges, areas);
                continue;
            }
            Changed(now, a[i++], window, countAges, areas);
            AddCall(before, b[j++], window, areas);
        }
        for (; i < a.Count; i++) Changed(now, a[i], window, countAges, areas);
        for (; j < b.Count; j++) AddCall(before, b[j], window, areas);
        return same;
    }

    private static void Changed(Frame frame, int call, PixelRect window, bool countAges, List<PixelRect> areas)
    {
        if (countAges) frame.Ages[call] = 0;
        AddCall(frame, call, window, areas);
    }

    /// <summary>Where in others, from start and a few calls on, a call equal to frame's call is; -1 if nowhere.</summary>
    private static int Find(Frame frame, int call, Frame other, List<int> others, int start)
    {
        for (int k = start; k < others.Count && k < start + LookAhead; k++)
            if (Same(frame, call, other, others[k])) return k;
        return -1;
    }

    /// <summary>
    /// A call's area quad by quad: the particles of one emitter are one call, and the box round all of them
    /// would take in much that did not change.
    /// </summary>
    private static void AddCall(Frame frame, int call, PixelRect window, List<PixelRect> areas)
    {
        var c = frame.Commands[call];
        if (c.Text is not null || c.Count <= QuadVertices)
        {
            Add(c.Bounds, window, areas);
            return;
        }
        var vertices = frame.Vertices.AsSpan(c.Start, c.Count);
        for (int q = 0; q < vertices.Length; q += QuadVertices)
            Add(Bounds(vertices.Slice(q, Math.Min(QuadVertices, vertices.Length - q)), c.Clip), window, areas);
    }

    /// <summary>Adds an area, merged with any it overlaps or nearly touches (one pass each is cheaper than two).</summary>
    private static void Add(PixelRect bounds, PixelRect window, List<PixelRect> areas)
    {
        var r = Intersect(bounds, window);
        if (r.Width <= 0 || r.Height <= 0) return;
        for (int i = 0; i < areas.Count;)
        {
            if (Overlaps(Grow(areas[i], MergeGap), r))
            {
                r = Union(r, areas[i]);
                areas.RemoveAt(i);
                i = 0;
            }
            else i++;
        }
        areas.Add(r);
        // Very many scattered changes: keep the list short, so adding stays cheap.
        if (areas.Count > 4 * MaxAreas) MergeCheapestPair(areas);
    }

    private static void MergeCheapestPair(List<PixelRect> areas)
    {
        long best = long.MaxValue;
        int a = 0, b = 1;
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
            {
                long extra = Area(Union(areas[i], areas[j])) - Area(areas[i]) - Area(areas[j]);
                if (extra < best) (best, a, b) = (extra, i, j);
            }
        var merged = Union(areas[a], areas[b]);
        areas.RemoveAt(b);
        areas.RemoveAt(a);
        areas.Add(merged);
    }

    /// <summary>Draws the recorded frame into target, limited to area.</summary>
    public void Replay(IRenderer target, PixelRect area) => Replay(target, area, Calls.All);

    /// <summary>Draws this frame's still calls into target, limited to area: the still picture.</summary>
    public void ReplayStill(IRenderer target, PixelRect area) => Replay(target, area, Calls.Still);

    /// <summary>Draws this frame's live calls into target, limited to area, to go over the still picture.</summary>
    public void ReplayLive(IRenderer target, PixelRect area) => Replay(target, area, Calls.Live);

    private enum Calls { All, Still, Live }

    private void Replay(IRenderer target, PixelRect area, Calls which)
    {
        PixelRect? lastClip = null;
        Span<PixelRect> parts = stackalloc PixelRect[MaxParts], next = stackalloc PixelRect[MaxParts];
        Span<ScreenVertex> pieces = stackalloc ScreenVertex[MaxParts * QuadVertices];
        for (int i = 0; i < current.Commands.Count; i++)
        {
            if (which != Calls.All && (current.Live[i] != (which == Calls.Live) || current.Hidden[i])) continue;
            var c = current.Commands[i];
            var limit = c.Clip is { } own ? Intersect(own, area) : area;
            if (limit.Width <= 0 || limit.Height <= 0 || !Overlaps(c.Bounds, limit)) continue;
            int n = 1;
            parts[0] = limit;
            scoped ReadOnlySpan<ScreenVertex> triangles = current.Vertices.AsSpan(c.Start, c.Count);
            if (which != Calls.All && current.Under[i].Count > 0)
            {
                parts[0] = Intersect(limit, c.Bounds);
                n = Around(current.Under[i], parts, next);
                // A plain quad's pieces are quads of their own, drawn in one call under its limit: a clip for each
                // would be a draw call apiece, which costs a software renderer more than the pixels it saves.
                if (n > 1 && StraightQuad.Of(triangles) is { } quad && quad.OneColour(triangles))
                {
                    triangles = pieces[..quad.Cut(triangles[0].Rgba, parts[..n], pieces)];
                    if (triangles.IsEmpty) continue;
                    parts[0] = limit;
                    n = 1;
                }
            }
            for (int p = 0; p < n; p++)
            {
                if (parts[p] != lastClip)
                {
                    target.SetClip(parts[p]);
                    lastClip = parts[p];
                }
                if (c.Text is not null) target.DrawFallbackText(c.Text, c.TextAt, c.TextSize, c.TextRgba);
                else target.DrawTriangles(c.Texture, triangles, c.Blend);
            }
        }
        target.SetClip(null);
    }

    /// <summary>This frame is now the one on screen.</summary>
    public void MarkShown() => (shown, current) = (current, shown);

    private static bool Same(Frame f, int i, Frame g, int j)
    {
        var a = f.Commands[i];
        var b = g.Commands[j];
        if (!ReferenceEquals(a.Texture, b.Texture) || a.Version != b.Version || a.Blend != b.Blend || a.Clip != b.Clip
            || a.Count != b.Count || a.Text != b.Text || a.TextAt != b.TextAt || a.TextSize != b.TextSize || a.TextRgba != b.TextRgba)
            return false;
        var x = MemoryMarshal.AsBytes(f.Vertices.AsSpan(a.Start, a.Count));
        var y = MemoryMarshal.AsBytes(g.Vertices.AsSpan(b.Start, b.Count));
        return x.SequenceEqual(y);
    }

    private static PixelRect Bounds(ReadOnlySpan<ScreenVertex> vertices, PixelRect? clip)
    {
        var (minX, minY, maxX, maxY) = StraightQuad.Extent(vertices);
        // A pixel of margin: filtering and edge rounding may touch the pixel beyond a fractional edge.
        int x = (int)MathF.Floor(minX) - 1, y = (int)MathF.Floor(minY) - 1;
        var r = new PixelRect(x, y, (int)MathF.Ceiling(maxX) + 1 - x, (int)MathF.Ceiling(maxY) + 1 - y);
        return clip is { } c ? Intersect(r, c) : r;
    }

    private static PixelRect Union(PixelRect a, PixelRect b)
    {
        int x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new PixelRect(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    private static PixelRect Grow(PixelRect r, int by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static long Area(PixelRect r) => (long)r.Width * r.Height;

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        int xm = Math.Min(a.X + a.Width, b.X + b.Width), ym = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new PixelRect(x, y, Math.Max(0, xm - x), Math.Max(0, ym - y));
    }

    private static bool Overlaps(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private readonly record struct Command(Texture? Texture, int Version, BlendMode Blend, PixelRect? Clip, int Start, int Count,
        PixelRect Bounds, string? Text, Vector2 TextAt, float TextSize, uint TextRgba);

    /// <summary>The (up to three) opaque insides of later calls that hide the most of a call.</summary>
    private readonly record struct Holes(PixelRect A, PixelRect B, PixelRect C, long ShareA, long ShareB, long ShareC, int Count)
    {
        public PixelRect this[int i] => i == 0 ? A : i == 1 ? B : C;

        /// <summary>These holes with another that hides share pixels, keeping the three that hide the most.</summary>
        public Holes With(PixelRect hole, long share)
        {
            if (Count == 3 && share <= ShareC) return this;
            if (Count == 0 || share > ShareA) return new(hole, A, B, share, ShareA, ShareB, Math.Min(Count + 1, 3));
            if (Count == 1 || share > ShareB) return new(A, hole, B, ShareA, share, ShareB, Math.Min(Count + 1, 3));
            return new(A, B, hole, ShareA, ShareB, share, Math.Min(Count + 1, 3));
        }
    }

    /// <summary>One frame's calls with, for each, how many frames it has been unchanged and whether it is live.</summary>
    private sealed class Frame
    {
        public readonly List<Command> Commands = new();
        public readonly List<int> Ages = new();
        public readonly List<bool> Live = new(), Hidden = new(), Buried = new();
        /// <summary>For each call, the opaque insides of later calls that hide much of it.</summary>
        public readonly List<Holes> Under = new();
        /// <summary>For each call, the pixels it paints over with no see-through, if it is one picture that has such an inside.</summary>
        public readonly List<PixelRect?> Covers = new();
        /// <summary>The numbers of all calls, and of the still ones once sorted.</summary>
        public readonly List<int> Every = new(), Still = new();
        public readonly List<PixelRect> LiveBounds = new(), AllCovers = new(), StillCovers = new(), LiveCovers = new();
        /// <summary>Whether the calls have been sorted into still and live, and whether as the frame before.</summary>
        public bool Sorted, SortedAsShown;
        public ScreenVertex[] Vertices = new ScreenVertex[4096];
        public int VertexCount;

        public void Clear()
        {
            Commands.Clear();
            Ages.Clear();
            Live.Clear();
            Hidden.Clear();
            Buried.Clear();
            Under.Clear();
            Covers.Clear();
            Sorted = SortedAsShown = false;
            Every.Clear();
            Still.Clear();
            VertexCount = 0;
        }

        /// <summary>Takes the sorting of a frame with the very same calls.</summary>
        public void SortAs(Frame other)
        {
            for (int i = 0; i < Commands.Count; i++)
            {
                Live[i] = other.Live[i];
                Hidden[i] = other.Hidden[i];
                Under[i] = other.Under[i];
            }
            Still.Clear();
            Still.AddRange(other.Still);
            Sorted = SortedAsShown = true;
        }

        public void Add(in Command command, ReadOnlySpan<ScreenVertex> vertices)
        {
            if (VertexCount + vertices.Length > Vertices.Length)
                Array.Resize(ref Vertices, Math.Max(VertexCount + vertices.Length, Vertices.Length * 2));
            vertices.CopyTo(Vertices.AsSpan(VertexCount));
            VertexCount += vertices.Length;
            Every.Add(Commands.Count);
            Commands.Add(command);
            Ages.Add(0);
            Live.Add(true);
            Hidden.Add(false);
            Buried.Add(false);
            Under.Add(default);
            Covers.Add(null);
        }
    }
}
