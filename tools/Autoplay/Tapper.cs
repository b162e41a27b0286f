using System.Diagnostics;
using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Tools.Autoplay;

/// <summary>
/// Runs the game's frames and puts real input into them: taps land on a point of the target that the
/// game's own hit test finds on top, so a covered button or tile is never "tapped" through something else.
/// </summary>
public sealed class Tapper(GameHost host, HeadlessBackend backend)
{
    public HeadlessBackend Backend => backend;

    /// <summary>The frame times of the game being played; null between games.</summary>
    public FrameTimes? Timing { get; set; }

    public long Frames { get; private set; }

    public void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        host.RunFrame();
        Timing?.Add(Stopwatch.GetElapsedTime(start));
        Frames++;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / backend.FrameSeconds));

    /// <summary>Runs frames until the condition holds or the frames run out; whether it holds.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Taps a visible point of the target; false when nothing of it can be reached.</summary>
    public bool Tap(GameObject? target)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        if (VisiblePoint(target) is not { } point) return false;
        TapAt(point);
        return true;
    }

    public void TapAt(Vector2 point)
    {
        backend.Tap(point);
        RunPending();
    }

    public void Press(Key key)
    {
        backend.PressKey(key);
        RunPending();
    }

    public bool CanTap(GameObject? target) => target is not null && !target.IsDestroyed && target.ActiveInHierarchy && VisiblePoint(target) is not null;

    private void RunPending()
    {
        while (backend.PendingFrames > 0) Frame();
    }

    // Neighbours overlap a tile's edges, so the middle is tried first and then a grid over the body.
    private Vector2? VisiblePoint(GameObject target)
    {
        var m = target.Transform.LocalToWorld;
        var r = target.Transform.Rect;
        Vector2 a = m.Apply(new Vector2(r.X, r.Y)), b = m.Apply(new Vector2(r.XMax, r.YMax));
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), w = MathF.Abs(b.X - a.X), h = MathF.Abs(b.Y - a.Y);
        if (Hits(target, new Vector2(x0 + w / 2, y0 + h / 2))) return new Vector2(x0 + w / 2, y0 + h / 2);
        for (float fy = 0.1f; fy < 1; fy += 0.1f)
            for (float fx = 0.1f; fx < 1; fx += 0.1f)
            {
                var point = new Vector2(x0 + w * fx, y0 + h * fy);
                if (Hits(target, point)) return point;
            }
        return null;
    }

    private bool Hits(GameObject target, Vector2 point)
    {
        var area = backend.ScreenPixels;
        if (point.X < 0 || point.Y < 0 || point.X >= area.X || point.Y >= area.Y) return false;
        for (var go = CanvasWalker.Raycast(host.Scene, point)?.GameObject; go is not null; go = go.Parent)
            if (go == target) return true;
        return false;
    }
}
