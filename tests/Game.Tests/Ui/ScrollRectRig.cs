using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>
/// The demonstration pages on a 720 × 1280 headless screen, one fixed step per frame. The viewport covers
/// screen x 0–720 and y 420–820; full-width pages put the strip at 720 − 720 p to show page p.
/// </summary>
internal sealed class ScrollRectRig
{
    public const float ViewMiddleY = 620;

    public ScrollRectRig(int pageCount = 3, int itemsPerPage = 10, int itemsPerRow = 2)
    {
        Scene = new Scene();
        Backend = new HeadlessBackend(frameSeconds: 0.02f);
        var canvas = new GameObject("Canvas", null, Scene);
        canvas.AddComponent<Canvas>();
        Host = new GameHost(Backend, Scene);
        Controller = ScrollRectDemo.Build(canvas, pageCount, itemsPerPage, itemsPerRow);
        Host.RunFrame();
    }

    public Scene Scene { get; }
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public UIScrollRectController Controller { get; }

    public float StripX => Controller.horizontalScrollArea.AnchoredPosition.X;

    public IEnumerable<bool> PagesShown => Controller.pages.Select(p => p.GameObject.ActiveSelf);

    /// <summary>Presses at the first point, moves through the others one frame each, and releases at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        Backend.Enqueue(s => s.Press(points[0]));
        foreach (var p in points.Skip(1)) Backend.Enqueue(s => s.Move(p));
        Backend.Enqueue(s => s.Release(points[^1]));
    }

    /// <summary>A sideways drag through the middle of the view in equal steps; gives the number of points.</summary>
    public int DragSideways(float fromX, float toX, float step = 20)
    {
        int steps = (int)(MathF.Abs(toX - fromX) / step);
        var points = Enumerable.Range(0, steps + 1).Select(i => new Vector2(fromX + (toX - fromX) * i / steps, ViewMiddleY)).ToArray();
        Drag(points);
        return points.Length;
    }

    /// <summary>Runs the queued input, giving the strip's x after each frame, then more frames.</summary>
    public List<float> RecordStrip(int extraFrames)
    {
        var xs = new List<float>();
        while (Backend.PendingFrames > 0) { Host.RunFrame(); xs.Add(StripX); }
        for (int i = 0; i < extraFrames; i++) { Host.RunFrame(); xs.Add(StripX); }
        return xs;
    }
}
