/*
 * Resizes the children first if asked, then sums their widths and places them left to right, so
 * AlignX shifts the row as a whole while AlignY shifts each child on its own.
 */
using System.Numerics;

namespace Mahjong.Engine.UI;

/// <summary>Lines the active children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Children share the padded width equally.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Children take the padded height.</summary>
    public bool ControlChildHeight { get; set; }

    public override void ApplyLayout()
    {
        var children = ActiveChildren();
        if (children.Count == 0) return;
        var inner = InnerRect();
        float gaps = Spacing * (children.Count - 1);
        if (ControlChildWidth || ControlChildHeight)
        {
            // A padded width of 320 with three children and gaps of 10 gives (320 - 20) / 3 = 100
            // each; gaps wider than the room give 0, not a negative width.
            float width = MathF.Max(0, (inner.Width - gaps) / children.Count);
            foreach (var child in children)
            {
                var size = child.Size;
                child.SetSize(new Vector2(ControlChildWidth ? width : size.X, ControlChildHeight ? inner.Height : size.Y));
            }
        }
        float total = gaps;
        foreach (var child in children) total += child.Size.X;
        // A row wider than the room makes the free space negative, so at AlignX 0.5 it overhangs
        // both sides equally.
        float x = inner.X + (inner.Width - total) * AlignX;
        foreach (var child in children)
        {
            var size = child.Size;
            float y = inner.Y + (inner.Height - size.Y) * AlignY;
            PlaceCorner(child, new Vector2(x, y));
            x += size.X + Spacing;
        }
    }
}
