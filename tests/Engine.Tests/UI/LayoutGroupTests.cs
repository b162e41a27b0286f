/*
 * Checks where the horizontal and grid layout groups put their children. Each test builds a parent
 * and children through UiRig, sets the group up and runs one host frame, which performs the
 * layout. Results are compared as boxes in the parent's units, with the origin at the parent's
 * centre and y pointing up, so expected numbers follow from parent size, padding, spacing and
 * child sizes.
 */
using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

[Collection("Scene")]
public class LayoutGroupTests
{
    /// <summary>A child's rectangle in its parent's units: (left, bottom, right, top).</summary>
    private static Vector4 Box(RectTransform child)
    {
        // Rect is relative to the child's own position, so adding the two gives edges that can be
        // compared whatever the pivot is.
        var r = child.Rect;
        var p = child.LocalPosition;
        return new Vector4(p.X + r.X, p.Y + r.Y, p.X + r.XMax, p.Y + r.YMax);
    }

    private static void AssertBox(Vector4 expected, RectTransform child) =>
        Assert.True(Vector4.Distance(expected, Box(child)) < 0.01f, $"{child.GameObject.Name}: {Box(child)}, wanted {expected}");

    /// <summary>A 500 × 100 row (x −250…250, y −50…50) with padding left 10, right 20, top and bottom 5.</summary>
    private static (UiRig Ui, GameObject Row, RectTransform[] Children) Row(TextAnchor alignment)
    {
        var ui = new UiRig();
        var row = ui.Add("Row", null, new Vector2(500, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 20, 5, 5);
        group.Spacing = 10;
        group.ChildAlignment = alignment;
        var a = ui.Add("A", row, new Vector2(50, 30));
        var hidden = ui.Add("Hidden", row, new Vector2(60, 30));
        // An inactive child between the two active ones: if it were counted, B would land 70 units
        // further right, its width of 60 plus the spacing.
        hidden.SetActive(false);
        var b = ui.Add("B", row, new Vector2(70, 40));
        b.Transform.Pivot = Vector2.Zero; // placement must not depend on the child's pivot
        // Anchors at the parent's upper right corner, to show that placement does not depend on
        // them either.
        b.Transform.AnchorMin = b.Transform.AnchorMax = new Vector2(1, 1);
        return (ui, row, new[] { a.Transform, hidden.Transform, b.Transform });
    }

    /// <summary>
    /// The padded area runs from x = -240 to 230 and y = -45 to 45, and the children with their gap
    /// are 130 wide. Centred on x = -5 they start at -70; aligned right they start at 100.
    /// </summary>
    public static TheoryData<TextAnchor, Vector4, Vector4> RowCases => new()
    {
        { TextAnchor.UpperLeft, new(-240, 15, -190, 45), new(-180, 5, -110, 45) },
        { TextAnchor.MiddleCenter, new(-70, -15, -20, 15), new(-10, -20, 60, 20) },
        { TextAnchor.LowerRight, new(100, -45, 150, -15), new(160, -45, 230, -5) },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void A_row_places_its_active_children_by_alignment(TextAnchor alignment, Vector4 first, Vector4 second)
    {
        var (ui, _, children) = Row(alignment);
        var hiddenBefore = children[1].LocalPosition;
        ui.Host.RunFrame();
        AssertBox(first, children[0]);
        AssertBox(second, children[2]);
        Assert.Equal(hiddenBefore, children[1].LocalPosition);
    }

    [Fact]
    public void A_row_that_controls_sizes_shares_the_padded_area()
    {
        var (ui, row, children) = Row(TextAnchor.UpperLeft);
        var group = row.GetComponent<HorizontalLayoutGroup>()!;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        ui.Host.RunFrame();
        // The padded width of 470 less one gap of 10 leaves 460, so each active child gets 230,
        // and both take the full height of 90.
        AssertBox(new(-240, -45, -10, 45), children[0]);
        AssertBox(new(0, -45, 230, 45), children[2]);
    }

    /// <summary>
    /// A column count of 3 holds even though four cells of 80 would fit. Zero means as many as fit:
    /// for a width of 100, (380 + 10) / 110 is 3.5, so three.
    /// </summary>
    [Theory]
    [InlineData(3, 80, 3)]
    [InlineData(0, 80, 4)] // (380 + 10) / 90 columns fit
    [InlineData(0, 100, 3)]
    public void A_grid_fills_rows_from_the_upper_left_and_sizes_cells(int columnCount, float cellWidth, int columns)
    {
        var ui = new UiRig();
        var grid = ui.Add("Grid", null, new Vector2(400, 400));
        var group = grid.AddComponent<GridLayoutGroup>();
        group.Padding = new Padding(10, 10, 10, 10);
        group.CellSize = new Vector2(cellWidth, 50);
        group.Spacing = new Vector2(10, 5);
        group.ColumnCount = columnCount;
        var cells = Enumerable.Range(0, 8).Select(i => ui.Add($"Cell{i}", grid, new Vector2(20, 20)).Transform).ToList();
        // Leaves a hole in the list; the cells after it must move up by one place.
        cells[2].GameObject.SetActive(false);
        ui.Host.RunFrame();

        var active = cells.Where(c => c.GameObject.ActiveSelf).ToList();
        for (int i = 0; i < active.Count; i++)
        {
            // Columns advance by cell width plus 10, rows by 50 + 5. With four columns of 80,
            // index 5 is column 1 of row 1: left -100, top 135. The row number relies on integer
            // division.
            float left = -190 + (i % columns) * (cellWidth + 10), top = 190 - (i / columns) * 55;
            AssertBox(new(left, top - 50, left + cellWidth, top), active[i]);
        }
        // An inactive cell is not resized to the cell size.
        Assert.Equal(new Vector2(20, 20), cells[2].Size);
    }
}
