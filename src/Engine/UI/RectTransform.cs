using System.Numerics;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// Every object's place: a rectangle laid out against its parent's rectangle by anchors, pivot, size and
/// anchored position, then rotated and scaled about its pivot. Units are canvas units, y grows upwards, and a
/// child's local origin is its parent's pivot.
/// </summary>
public sealed class RectTransform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    internal RectTransform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public RectTransform? Parent => GameObject.Parent?.Transform;

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;
    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>Extra scale about the pivot for a control's hover and press looks, kept apart from
    /// <see cref="LocalScale"/> so that tweens of the scale and the looks do not undo each other.</summary>
    public float Lift { get; set; } = 1f;

    /// <summary>Size of a root (a canvas): there is no parent rectangle to stretch against.</summary>
    internal Vector2? RootSize { get; set; }

    private Rect ParentRect => Parent?.Rect ?? new Rect(0, 0, 0, 0);

    public Vector2 Size
    {
        get
        {
            if (RootSize is { } root) return root;
            var p = ParentRect;
            return new Vector2((AnchorMax.X - AnchorMin.X) * p.Width, (AnchorMax.Y - AnchorMin.Y) * p.Height) + SizeDelta;
        }
    }

    /// <summary>Sets the size without touching the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var p = ParentRect;
        SizeDelta = size - new Vector2((AnchorMax.X - AnchorMin.X) * p.Width, (AnchorMax.Y - AnchorMin.Y) * p.Height);
    }

    /// <summary>The object's rectangle in its own space (relative to the pivot).</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is null) return Vector2.Zero;
            var p = ParentRect;
            float ax = AnchorMin.X + (AnchorMax.X - AnchorMin.X) * Pivot.X;
            float ay = AnchorMin.Y + (AnchorMax.Y - AnchorMin.Y) * Pivot.Y;
            return new Vector2(p.X + ax * p.Width, p.Y + ay * p.Height);
        }
    }

    /// <summary>Position of the pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference;
    }

    public Matrix2D LocalMatrix => Matrix2D.TRS(LocalPosition, LocalRotation, LocalScale * Lift);

    public Matrix2D LocalToWorld => Parent is null ? LocalMatrix : Parent.LocalToWorld.Multiply(LocalMatrix);

    /// <summary>World (screen pixel, y up) position of the pivot.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Apply(Vector2.Zero);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            if (Parent.LocalToWorld.TryInvert(out var inv)) LocalPosition = inv.Apply(value);
        }
    }

    public Vector2 WorldToLocal(Vector2 world) =>
        LocalToWorld.TryInvert(out var inv) ? inv.Apply(world) : new Vector2(float.NaN, float.NaN);

    /// <summary>Anchors all four sides to the parent's edges with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    public RectTransform? Find(string path) => GameObject.Find(path)?.Transform;

    public int ChildCount => GameObject.Children.Count;
    public RectTransform GetChild(int index) => GameObject.Children[index].Transform;

    public void SetParent(RectTransform? parent) => GameObject.SetParent(parent?.GameObject);

    /// <summary>Re-parents, keeping where the object is on screen: position, rotation and scale.</summary>
    public void SetParentKeepWorld(RectTransform parent)
    {
        var world = LocalToWorld;
        GameObject.SetParent(parent.GameObject);
        if (!parent.LocalToWorld.TryInvert(out var inv)) return;
        var local = inv.Multiply(world);
        float sx = MathF.Sqrt(local.A * local.A + local.B * local.B);
        float sy = MathF.Sqrt(local.C * local.C + local.D * local.D);
        if (local.Determinant < 0) sy = -sy;
        LocalRotation = MathF.Atan2(local.B, local.A) * 180f / MathF.PI;
        LocalScale = new Vector2(sx, sy);
        LocalPosition = new Vector2(local.Tx, local.Ty);
    }
}
