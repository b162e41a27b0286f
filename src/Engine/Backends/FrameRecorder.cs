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
/// It also splits each frame into two layers: still calls, unchanged for a while, and live ones. The still
/// calls can be kept drawn in a picture of their own, so a changed area is that picture plus the live calls:
/// on a board of many layers a flying pair then costs the pair, not every tile beneath it.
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
    private RecordedFrame current = new(), shown = new();
    private PixelRect? clip;

    public void BeginFrame()
    {
        current.Clear();
        clip = null;
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend)
    {
        if (triangles.Length < 3) return;
        current.Add(new RecordedCall(texture, blend, clip, current.VertexCount, triangles.Length, Bounds(triangles, clip)), triangles);
    }

    public void SetClip(PixelRect? clip) => this.clip = clip;

    public void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba)
    {
        // Its extent is the backend's to know; a change to it redraws the whole window.
        var everywhere = new PixelRect(int.MinValue / 4, int.MinValue / 4, int.MaxValue / 2, int.MaxValue / 2);
        current.Add(new RecordedCall(null, BlendMode.Alpha, clip, current.VertexCount, 0, everywhere, text, topLeft, pixelSize, rgba),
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
                if (areas[i].Grow(1).Overlaps(areas[j]))
                {
                    areas[i] = areas[i].Union(areas[j]);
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
        FindCoveredByAnyLayer();
        var live = current.LiveBounds;
        live.Clear();
        current.Still.Clear();
        var calls = current.CallsInPlace;
        for (int i = 0; i < calls.Length; i++)
        {
            ref var call = ref calls[i];
            bool isLive = call.Age < StillAfterFrames;
            for (int k = 0; !isLive && k < live.Count; k++) isLive = live[k].Overlaps(call.Bounds);
            call.Live = isLive;
            // A live call that nothing will show (the glow of a tile covered by the next one in a stack) is not drawn
            // at all, so it does not make what lies over it live.
            if (isLive && call.CoveredByAnyLayer) continue;
            if (isLive) live.Add(call.Bounds);
            else current.Still.Add(i);
        }
        FindCoveredInLayer();
        current.Sorted = true;
    }

    /// <summary>
    /// Which calls are wholly covered by a later call of either layer: whatever they draw is painted over,
    /// whichever layer each ends up in.
    /// </summary>
    private void FindCoveredByAnyLayer()
    {
        var covers = current.AllCovers;
        covers.Clear();
        var calls = current.CallsInPlace;
        for (int i = calls.Length - 1; i >= 0; i--)
        {
            ref var call = ref calls[i];
            bool covered = false;
            for (int k = 0; !covered && k < covers.Count; k++) covered = covers[k].Contains(call.Bounds);
            call.CoveredByAnyLayer = covered;
            // Worked out only on frames that sort their calls: a still frame never needs it.
            call.Cover = call.Text is null ? OpaqueCover.Of(call.Texture, current.VerticesOf(call), call.Blend, call.Clip) : null;
            if (!covered && call.Cover is { } cover) covers.Add(cover);
        }
    }

    /// <summary>
    /// What of a call a later call of its own layer covers need not be drawn: a call wholly covered is left out
    /// (in a stack of tiles only the top one is drawn), and one largely covered is drawn round the covers (a
    /// tile's shadow only where its tile does not cover it). Whatever the order, the pixels come out the same.
    /// </summary>
    private void FindCoveredInLayer()
    {
        var overStill = current.StillCovers;
        var overLive = current.LiveCovers;
        overStill.Clear();
        overLive.Clear();
        var calls = current.CallsInPlace;
        for (int i = calls.Length - 1; i >= 0; i--)
        {
            ref var call = ref calls[i];
            if (call.Live && call.CoveredByAnyLayer)
            {
                call.CoveredInLayer = true;
                call.PartlyCoveredBy = default;
                continue;
            }
            var covers = call.Live ? overLive : overStill;
            bool covered = false;
            var partly = new LargestCovers();
            long least = call.Bounds.Area / 16;
            for (int k = 0; !covered && k < covers.Count; k++)
            {
                covered = covers[k].Contains(call.Bounds);
                long shared = covers[k].Intersect(call.Bounds).Area;
                if (shared > least) partly = partly.With(covers[k], shared);
            }
            call.CoveredInLayer = covered;
            call.PartlyCoveredBy = covered || call.Text is not null ? default : partly;
            if (!covered && call.Cover is { } cover) covers.Add(cover);
        }
    }

    /// <summary>
    /// Pairs the calls of two frames (all, or the still ones) in order and adds the areas of the calls that
    /// found no equal partner. A call missing from one side is found by looking a few calls ahead in the other;
    /// any other pair that differs counts as changed. Every pixel outside the areas is drawn alike by both frames.
    /// Comparing all calls also counts how long each has been unchanged. True when every call found its equal.
    /// </summary>
    private static bool Compare(RecordedFrame now, RecordedFrame before, PixelRect window, bool stillOnly, List<PixelRect> areas)
    {
        bool countAges = !stillOnly;
        var a = stillOnly ? now.Still : now.Every;
        var b = stillOnly ? before.Still : before.Every;
        var nowCalls = now.CallsInPlace;
        var beforeCalls = before.CallsInPlace;
        bool same = a.Count == b.Count;
        int i = 0, j = 0;
        while (i < a.Count && j < b.Count)
        {
            if (Same(now, a[i], before, b[j]))
            {
                if (countAges) nowCalls[a[i]].Age = Math.Min(beforeCalls[b[j]].Age + 1, StillAfterFrames);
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

    private static void Changed(RecordedFrame frame, int call, PixelRect window, bool countAges, List<PixelRect> areas)
    {
        if (countAges) frame.CallsInPlace[call].Age = 0;
        AddCall(frame, call, window, areas);
    }

    /// <summary>Where in others, from start and a few calls on, a call equal to frame's call is; -1 if nowhere.</summary>
    private static int Find(RecordedFrame frame, int call, RecordedFrame other, List<int> others, int start)
    {
        for (int k = start; k < others.Count && k < start + LookAhead; k++)
            if (Same(frame, call, other, others[k])) return k;
        return -1;
    }

    /// <summary>
    /// A call's area quad by quad: the particles of one emitter are one call, and the box round all of them
    /// would take in much that did not change.
    /// </summary>
    private static void AddCall(RecordedFrame frame, int call, PixelRect window, List<PixelRect> areas)
    {
        ref readonly var c = ref frame.CallsInPlace[call];
        if (c.Text is not null || c.Count <= QuadVertices)
        {
            Add(c.Bounds, window, areas);
            return;
        }
        var vertices = frame.VerticesOf(c);
        for (int q = 0; q < vertices.Length; q += QuadVertices)
            Add(Bounds(vertices.Slice(q, Math.Min(QuadVertices, vertices.Length - q)), c.Clip), window, areas);
    }

    /// <summary>Adds an area, merged with any it overlaps or nearly touches (one pass each is cheaper than two).</summary>
    private static void Add(PixelRect bounds, PixelRect window, List<PixelRect> areas)
    {
        var r = bounds.Intersect(window);
        if (r.IsEmpty) return;
        for (int i = 0; i < areas.Count;)
        {
            if (areas[i].Grow(MergeGap).Overlaps(r))
            {
                r = r.Union(areas[i]);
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
                long extra = areas[i].Union(areas[j]).Area - areas[i].Area - areas[j].Area;
                if (extra < best) (best, a, b) = (extra, i, j);
            }
        var merged = areas[a].Union(areas[b]);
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
        Span<PixelRect> parts = stackalloc PixelRect[LargestCovers.MaxParts], next = stackalloc PixelRect[LargestCovers.MaxParts];
        Span<ScreenVertex> pieces = stackalloc ScreenVertex[LargestCovers.MaxParts * QuadVertices];
        var calls = current.CallsInPlace;
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var c = ref calls[i];
            if (which != Calls.All && (c.Live != (which == Calls.Live) || c.CoveredInLayer)) continue;
            var limit = c.Clip is { } own ? own.Intersect(area) : area;
            if (limit.IsEmpty || !c.Bounds.Overlaps(limit)) continue;
            int n = 1;
            parts[0] = limit;
            scoped ReadOnlySpan<ScreenVertex> triangles = current.VerticesOf(c);
            if (which != Calls.All && c.PartlyCoveredBy.Count > 0)
            {
                parts[0] = limit.Intersect(c.Bounds);
                n = c.PartlyCoveredBy.CutAround(parts, next);
                // A plain quad's pieces are quads of their own, drawn in one call within its limit: a clip for each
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

    private static bool Same(RecordedFrame f, int i, RecordedFrame g, int j)
    {
        ref readonly var a = ref f.CallsInPlace[i];
        ref readonly var b = ref g.CallsInPlace[j];
        if (!a.DrawsAlike(b)) return false;
        var x = MemoryMarshal.AsBytes(f.VerticesOf(a));
        var y = MemoryMarshal.AsBytes(g.VerticesOf(b));
        return x.SequenceEqual(y);
    }

    private static PixelRect Bounds(ReadOnlySpan<ScreenVertex> vertices, PixelRect? clip)
    {
        var (minX, minY, maxX, maxY) = StraightQuad.Extent(vertices);
        // A pixel of margin: filtering and edge rounding may touch the pixel beyond a fractional edge.
        int x = (int)MathF.Floor(minX) - 1, y = (int)MathF.Floor(minY) - 1;
        var r = new PixelRect(x, y, (int)MathF.Ceiling(maxX) + 1 - x, (int)MathF.Ceiling(maxY) + 1 - y);
        return clip is { } c ? r.Intersect(c) : r;
    }
}
