using System.Numerics;

namespace Mahjong.Engine.UI;

/// <summary>
/// Puts the active children into cells of one size, row by row from the upper-left corner. Every child is
/// sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 or less fits as many as the padded width holds.</summary>
    public int ColumnCount { get; set; }

    public override void ApplyLayout()
    {
        var children = ActiveChildren();
        if (children.Count == 0) return;
        var inner = InnerRect();
        var pitch = CellSize + Spacing;
        int columns = ColumnCount > 0
            ? ColumnCount
            : Math.Max(1, (int)MathF.Floor((inner.Width + Spacing.X) / MathF.Max(pitch.X, 0.001f)));
        columns = Math.Min(columns, children.Count);
        int rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(columns * pitch.X - Spacing.X, rows * pitch.Y - Spacing.Y);
        float left = inner.X + (inner.Width - block.X) * AlignX;
        float top = inner.Y + (inner.Height - block.Y) * AlignY + block.Y;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SetSize(CellSize);
            int column = i % columns, row = i / columns;
            PlaceCorner(child, new Vector2(left + column * pitch.X, top - row * pitch.Y - CellSize.Y));
        }
    }
}
