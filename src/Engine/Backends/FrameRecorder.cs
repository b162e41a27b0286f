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
    /// The part of the window where this frame differs from the one last shown, or none when they are the
    /// same. Every draw call from the first that differs to the last that differs counts, in both frames, so
    /// a picture that moved is redrawn where it was and where it is.
    /// </summary>
    public PixelRect? ChangedArea(PixelRect window)
    {
        int n = current.Commands.Count, m = shown.Commands.Count;
        int head = 0;
        while (head < n && head < m && Same(head, head)) head++;
        if (head == n && head == m) return null;
        int tail = 0;
        while (tail < n - head && tail < m - head && Same(n - 1 - tail, m - 1 - tail)) tail++;
        PixelRect? area = null;
        for (int i = head; i < n - tail; i++) area = Union(area, current.Commands[i].Bounds);
        for (int i = head; i < m - tail; i++) area = Union(area, shown.Commands[i].Bounds);
        return area is { } a ? Intersect(a, window) : null;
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

    private static PixelRect? Union(PixelRect? a, PixelRect b)
    {
        if (b.Width <= 0 || b.Height <= 0) return a;
        if (a is not { } r) return b;
        int x = Math.Min(r.X, b.X), y = Math.Min(r.Y, b.Y);
        return new PixelRect(x, y, Math.Max(r.X + r.Width, b.X + b.Width) - x, Math.Max(r.Y + r.Height, b.Y + b.Height) - y);
    }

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
