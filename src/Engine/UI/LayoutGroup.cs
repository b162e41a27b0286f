using System.Numerics;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>Places the active children inside the object's rectangle less its padding.</summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private readonly List<RectTransform> children = new();

    public Padding Padding { get; set; } = Padding.None;

    /// <summary>Where the children sit as a block when they do not fill the space.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public abstract void ApplyLayout();

    /// <summary>The active children in sibling order (a shared list, refilled on each call).</summary>
    protected List<RectTransform> ActiveChildren()
    {
        children.Clear();
        foreach (var child in GameObject.Children)
            if (child.ActiveSelf && !child.IsDestroyed) children.Add(child.Transform);
        return children;
    }

    /// <summary>The padded area in the object's own units.</summary>
    protected Rect InnerRect()
    {
        var r = Transform.Rect;
        return new Rect(r.X + Padding.Left, r.Y + Padding.Bottom,
            MathF.Max(0, r.Width - Padding.Horizontal), MathF.Max(0, r.Height - Padding.Vertical));
    }

    /// <summary>Share of the free space left of the block: 0, 0.5 or 1 by the alignment's column.</summary>
    protected float AlignX => ((int)ChildAlignment % 3) * 0.5f;

    /// <summary>Share of the free space below the block: 1 for the upper row, 0 for the lower.</summary>
    protected float AlignY => 1f - ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>Puts a child so that its rectangle's lower-left corner lies at the given local point.</summary>
    protected static void PlaceCorner(RectTransform child, Vector2 lowerLeft)
    {
        var size = child.Size;
        child.LocalPosition = lowerLeft + child.Pivot * size;
    }
}
