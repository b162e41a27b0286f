using System.Numerics;
using System.Runtime.InteropServices;
using Mahjong.Engine.Content;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>
/// Keeps one frame's draw calls so a window can tell whether it differs from the frame last shown, and where.
/// Comparing what is drawn, rather than tracking who changed what, catches every change from any component:
/// a still screen then costs a walk of the scene and no drawing at all.
/// </summary>
public sealed class FrameRecorder : IRenderer
{
    /// <summary>Areas closer than this are drawn as one.</summary>
    private const int MergeGap = 16;

    private readonly List<PixelRect> areas = new();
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

    /// <summary>Most separate areas a frame is redrawn in; more are merged, as each costs a pass over the draw calls.</summary>
    public const int MaxAreas = 8;

    /// <summary>
    /// The parts of the window where this frame differs from the one last shown; none when they are the same.
    /// A draw call that differs counts in both frames, so a picture that moved is redrawn where it was and where
    /// it is. Calls are matched in order after the common start and end; when calls were added or removed
    /// between those, everything between counts.
    /// </summary>
    public List<PixelRect> ChangedAreas(PixelRect window)
    {
        areas.Clear();
        int n = current.Commands.Count, m = shown.Commands.Count;
        int head = 0;
        while (head < n && head < m && Same(head, head)) head++;
        if (head == n && head == m) return areas;
        int tail = 0;
        while (tail < n - head && tail < m - head && Same(n - 1 - tail, m - 1 - tail)) tail++;
        if (n == m)
        {
            for (int i = head; i < n - tail; i++)
                if (!Same(i, i))
                {
                    Add(current.Commands[i].Bounds, window);
                    Add(shown.Commands[i].Bounds, window);
                }
        }
        else
        {
            for (int i = head; i < n - tail; i++) Add(current.Commands[i].Bounds, window);
            for (int i = head; i < m - tail; i++) Add(shown.Commands[i].Bounds, window);
        }
        while (areas.Count > MaxAreas) MergeCheapestPair();
        return areas;
    }

    /// <summary>Adds an area, merged with any it overlaps or nearly touches (one pass each is cheaper than two).</summary>
    private void Add(PixelRect bounds, PixelRect window)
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
        // Very many scattered changes: one area round them all, before merging pairs gets costly.
        if (areas.Count > 4 * MaxAreas)
        {
            var all = areas[0];
            foreach (var a in areas) all = Union(all, a);
            areas.Clear();
            areas.Add(all);
        }
    }

    private void MergeCheapestPair()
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
    public void Replay(IRenderer target, PixelRect area)
    {
        PixelRect? lastClip = null;
        bool first = true;
        foreach (var c in current.Commands)
        {
            var limit = c.Clip is { } own ? Intersect(own, area) : area;
            if (limit.Width <= 0 || limit.Height <= 0 || !Overlaps(c.Bounds, limit)) continue;
            if (first || limit != lastClip)
            {
                target.SetClip(limit);
                lastClip = limit;
                first = false;
            }
            if (c.Text is not null) target.DrawFallbackText(c.Text, c.TextAt, c.TextSize, c.TextRgba);
            else target.DrawTriangles(c.Texture, current.Vertices.AsSpan(c.Start, c.Count), c.Blend);
        }
        target.SetClip(null);
    }

    /// <summary>This frame is now the one on screen.</summary>
    public void MarkShown() => (shown, current) = (current, shown);

    private bool Same(int i, int j)
    {
        var a = current.Commands[i];
        var b = shown.Commands[j];
        if (!ReferenceEquals(a.Texture, b.Texture) || a.Version != b.Version || a.Blend != b.Blend || a.Clip != b.Clip
            || a.Count != b.Count || a.Text != b.Text || a.TextAt != b.TextAt || a.TextSize != b.TextSize || a.TextRgba != b.TextRgba)
            return false;
        var x = MemoryMarshal.AsBytes(current.Vertices.AsSpan(a.Start, a.Count));
        var y = MemoryMarshal.AsBytes(shown.Vertices.AsSpan(b.Start, b.Count));
        return x.SequenceEqual(y);
    }

    private static PixelRect Bounds(ReadOnlySpan<ScreenVertex> vertices, PixelRect? clip)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in vertices)
        {
            minX = MathF.Min(minX, v.Position.X);
            minY = MathF.Min(minY, v.Position.Y);
            maxX = MathF.Max(maxX, v.Position.X);
            maxY = MathF.Max(maxY, v.Position.Y);
        }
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

    private sealed class Frame
    {
        public readonly List<Command> Commands = new();
        public ScreenVertex[] Vertices = new ScreenVertex[4096];
        public int VertexCount;

        public void Clear()
        {
            Commands.Clear();
            VertexCount = 0;
        }

        public void Add(in Command command, ReadOnlySpan<ScreenVertex> vertices)
        {
            if (VertexCount + vertices.Length > Vertices.Length)
                Array.Resize(ref Vertices, Math.Max(VertexCount + vertices.Length, Vertices.Length * 2));
            vertices.CopyTo(Vertices.AsSpan(VertexCount));
            VertexCount += vertices.Length;
            Commands.Add(command);
        }
    }
}
