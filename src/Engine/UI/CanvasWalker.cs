using System.Numerics;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>Walks canvases in draw order: lays out, draws, and finds the top-most graphic under a point.</summary>
public static class CanvasWalker
{
    /// <summary>Root canvases of the scene, lowest sorting order first.</summary>
    public static List<Canvas> Canvases(Scene.Scene scene)
    {
        var list = new List<Canvas>();
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            var canvas = root.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled) list.Add(canvas);
        }
        list.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        return list;
    }

    /// <summary>
    /// Lays out and draws every canvas in one walk: a node's layout runs just before it is drawn. Whatever lies
    /// under a picture that covers the whole screen is laid out but not drawn (the screens that start-up is
    /// still building under the loading screen, for one).
    /// </summary>
    public static void Draw(Scene.Scene scene, DrawContext ctx)
    {
        var canvases = Canvases(scene);
        foreach (var canvas in canvases) canvas.SetScreen(ctx.ScreenPixels);
        ctx.HiddenUntil = ScreenCover.Find(canvases, ctx.ScreenPixels);
        foreach (var canvas in canvases) DrawTree(canvas.GameObject, ctx, Matrix2D.Identity, 1f);
    }

    private static void DrawTree(GameObject go, DrawContext ctx, in Matrix2D parent, float alpha)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController layout && components[i].Enabled) layout.ApplyLayout();
        var world = parent.Multiply(go.Transform.LocalMatrix);
        bool masked = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case CanvasGroup group: alpha *= group.Alpha; break;
                case RectMask: ctx.PushClip(WorldBounds(go.Transform.Rect, world)); masked = true; break;
            }
        }
        if (alpha <= 0.001f) { if (masked) ctx.PopClip(); return; }
        if (ReferenceEquals(go, ctx.HiddenUntil)) ctx.HiddenUntil = null;
        if (ctx.HiddenUntil is null)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic g && g.Enabled) g.Draw(ctx, world, alpha);
        var children = go.children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], ctx, world, alpha);
        if (masked) ctx.PopClip();
    }

    /// <summary>The top-most graphic that takes the pointer at a world point (y up), or none.</summary>
    public static Graphic? Raycast(Scene.Scene scene, Vector2 worldPoint)
    {
        Graphic? hit = null;
        foreach (var canvas in Canvases(scene))
            RaycastTree(canvas.GameObject, worldPoint, Matrix2D.Identity, ref hit);
        return hit;
    }

    private static void RaycastTree(GameObject go, Vector2 point, in Matrix2D parent, ref Graphic? hit)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var world = parent.Multiply(go.Transform.LocalMatrix);
        foreach (var c in go.Components)
        {
            if (!c.Enabled) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return;
            if (c is RectMask && !WorldBounds(go.Transform.Rect, world).Contains(point)) return;
        }
        if (world.TryInvert(out var inverse))
        {
            var local = inverse.Apply(point);
            foreach (var c in go.Components)
                if (c is Graphic { RaycastTarget: true } g && c.Enabled && g.HitTest(local)) hit = g;
        }
        var children = go.children;
        for (int i = 0; i < children.Count; i++) RaycastTree(children[i], point, world, ref hit);
    }

    public static Rect WorldBounds(Rect local, in Matrix2D world)
    {
        var a = world.Apply(local.Min);
        var b = world.Apply(local.Max);
        var c = world.Apply(new Vector2(local.X, local.YMax));
        var d = world.Apply(new Vector2(local.XMax, local.Y));
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
