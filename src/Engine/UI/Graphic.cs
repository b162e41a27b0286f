using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>Something drawn on a canvas: builds a mesh in its own units and can be hit by the pointer.</summary>
public abstract class Graphic : Component
{
    private readonly List<UIVertex> mesh = new();

    public Color Color { get; set; } = Color.White;

    /// <summary>Extra colour multiplied in by buttons for hover and pressed looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Pixels per unit of the last draw, for graphics that rasterise at their on-screen size.</summary>
    protected float WorldScale { get; private set; } = 1f;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The texture the mesh samples, or none for flat colour.</summary>
    protected abstract Texture? MainTexture { get; }

    /// <summary>Adds this graphic's triangles (three vertices each) in local units.</summary>
    protected abstract void PopulateMesh(List<UIVertex> triangles, Rect rect);

    /// <summary>Lets a graphic draw another way than by mesh; true when it did.</summary>
    protected virtual bool DrawWithoutMesh(DrawContext ctx, in Matrix2D world, Color tint, float alpha) => false;

    public virtual bool HitTest(Vector2 localPoint) => Transform.Rect.Contains(localPoint);

    internal void Draw(DrawContext ctx, in Matrix2D world, float alpha)
    {
        var tint = Color * Tint;
        if (tint.A * alpha <= 0.001f) return;
        if (DrawWithoutMesh(ctx, world, tint, alpha)) return;
        mesh.Clear();
        WorldScale = world.UniformScale;
        PopulateMesh(mesh, Transform.Rect);
        var components = GameObject.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IMeshModifier m && components[i].Enabled) m.ModifyMesh(mesh);
        if (mesh.Count == 0) return;
        ctx.Submit(MainTexture, mesh, world, tint, alpha, Blend);
    }

    /// <summary>Adds a textured quad given by its corners and texture corners.</summary>
    protected static void AddQuad(List<UIVertex> tris, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var bl = new UIVertex(min, uvMin, color);
        var br = new UIVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        var tr = new UIVertex(max, uvMax, color);
        var tl = new UIVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        tris.Add(bl); tris.Add(br); tris.Add(tr);
        tris.Add(bl); tris.Add(tr); tris.Add(tl);
    }
}
