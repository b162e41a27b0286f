using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

[Collection("Scene")]
public class RecyclingGridListTests
{
    // 3 per row, slots 120 × 100, 20 between rows: a row pitch of 120 under a top padding of 10.
    private const float Pitch = 120, PaddingTop = 10, ViewHeight = 600;

    private sealed class ListRig
    {
        public readonly ScrollRig Scroll = new(contentHeight: 0);
        public readonly RecyclingGridList List;
        public readonly Dictionary<GameObject, int> FilledWith = new();
        public readonly HashSet<int> EverFilled = new();
        public int Created, Fills;

        public ListRig(int count)
        {
            List = Scroll.Content.GameObject.AddComponent<RecyclingGridList>();
            List.CreateCell = () =>
            {
                Created++;
                var cell = new GameObject("Cell", null, Scroll.Ui.Scene);
                cell.Transform.SizeDelta = new Vector2(100, 80);
                cell.AddComponent<Image>();
                return cell;
            };
            List.FillCell = (index, cell) => { FilledWith[cell] = index; EverFilled.Add(index); Fills++; };
            List.ItemsPerRow = 3;
            List.ItemSize = new Vector2(120, 100);
            List.Spacing = new Vector2(10, 20);
            List.PaddingTop = PaddingTop;
            List.PaddingBottom = 10;
            List.ItemCount = count;
            Scroll.Ui.Host.RunFrame();
        }

        /// <summary>Rows that overlap the view at the content's present offset.</summary>
        public (int First, int Last) RowsInView()
        {
            float offset = Scroll.Offset;
            int first = (int)MathF.Floor((offset - PaddingTop + 20) / Pitch);
            int last = (int)MathF.Ceiling((offset + ViewHeight - PaddingTop) / Pitch) - 1;
            return (Math.Max(0, first), Math.Min(List.RowCount - 1, last));
        }

        public void AssertShowsTheView()
        {
            var (first, last) = RowsInView();
            for (int i = first * 3; i <= Math.Min(List.ItemCount - 1, last * 3 + 2); i++)
            {
                var cell = List.GetShownCell(i);
                Assert.NotNull(cell);
                Assert.True(cell.ActiveSelf);
                Assert.Equal(i, FilledWith[cell]);
                // Slot centre in screen pixels: the view's top-left corner is (160, 940).
                var expected = new Vector2(160 + (i % 3) * 130 + 60, 940 + Scroll.Offset - PaddingTop - (i / 3) * Pitch - 50);
                Assert.True(Vector2.Distance(expected, cell.Transform.Position) < 0.01f, $"cell {i} at {cell.Transform.Position}, wanted {expected}");
            }
            // Besides the rows in view, at most one spare row above and one below.
            Assert.All(List.ShownIndices, i => Assert.InRange(i / 3, first - 1, last + 1));
        }
    }

    [Fact]
    public void Content_height_follows_the_rows_and_only_rows_in_view_have_cells()
    {
        var rig = new ListRig(1800);
        Assert.Equal(10 + 600 * Pitch - 20 + 10, rig.Scroll.Content.Size.Y, 2);
        rig.AssertShowsTheView();
        Assert.Equal(18, rig.Created); // five rows in view and a spare row below
    }

    [Fact]
    public void Scrolling_through_1800_items_reuses_cells_instead_of_making_new_ones()
    {
        var rig = new ListRig(1800);
        int steps = 0;
        while (rig.Scroll.Scroll.VerticalNormalizedPosition > 0)
        {
            rig.Scroll.Ui.Backend.Wheel(new Vector2(360, 640), -4.3f);
            rig.Scroll.Ui.Host.RunFrame();
            rig.AssertShowsTheView();
            steps++;
        }
        Assert.True(steps > 100);
        Assert.Equal(1800, rig.EverFilled.Count);
        // Never more cells than the view's rows plus the spare rows: 6 partly shown rows + 2, 3 items each.
        Assert.InRange(rig.Created, 18, 24);
        Assert.Equal(rig.Created, rig.List.CellCount);
    }

    [Theory]
    [InlineData(1000, 333 * Pitch)]
    [InlineData(2, 0)]
    [InlineData(1799, 10 + 600 * Pitch - 20 + 10 - ViewHeight)]
    [InlineData(5000, 10 + 600 * Pitch - 20 + 10 - ViewHeight)]
    public void Scroll_to_index_brings_the_row_to_the_top_as_far_as_the_end_allows(int index, float offset)
    {
        var rig = new ListRig(1800);
        rig.List.ScrollToIndex(index);
        Assert.Equal(offset, rig.Scroll.Offset, 2);
        rig.AssertShowsTheView();
        rig.Scroll.Ui.Host.RunFrames(3);
        Assert.Equal(offset, rig.Scroll.Offset, 2);
        Assert.NotNull(rig.List.GetShownCell(Math.Min(index, 1799)));
    }

    [Theory]
    [InlineData(36, 10 * Pitch)] // row 12 is in view: nothing moves
    [InlineData(45, 10 + 15 * Pitch + 100 + 10 - ViewHeight)] // row 15 below: its foot comes up to the view's, a padding above it
    [InlineData(27, 9 * Pitch)] // row 9 above: its top comes down to the view's, a padding below it
    [InlineData(31, 10 * Pitch)]
    public void Scroll_into_view_moves_as_little_as_brings_the_row_in(int index, float offset)
    {
        var rig = new ListRig(1800);
        rig.List.ScrollToIndex(30);
        rig.List.ScrollIntoView(index);
        Assert.Equal(offset, rig.Scroll.Offset, 2);
        rig.AssertShowsTheView();
        Assert.NotNull(rig.List.GetShownCell(index));
    }

    [Theory]
    [InlineData(1800, 71400)]
    [InlineData(12, 0)] // four rows fit the view: nothing to scroll
    public void Scroll_to_index_keeps_the_ends_while_scrolling_is_switched_off(int count, float offset)
    {
        var rig = new ListRig(count);
        rig.Scroll.Scroll.Vertical = false;
        rig.List.ScrollToIndex(count - 1);
        Assert.Equal(offset, rig.Scroll.Offset, 2);
        rig.AssertShowsTheView();
    }

    [Fact]
    public void Refresh_fills_the_shown_cells_again_without_making_new_ones()
    {
        var rig = new ListRig(1800);
        rig.List.ScrollToIndex(600);
        rig.Scroll.Ui.Host.RunFrame();
        int created = rig.Created, fills = rig.Fills;
        rig.List.RefreshShownItems();
        Assert.Equal(created, rig.Created);
        Assert.Equal(fills + rig.List.ShownIndices.Count(), rig.Fills);

        // Frames without movement fill nothing.
        rig.Scroll.Ui.Host.RunFrames(5);
        Assert.Equal(fills + rig.List.ShownIndices.Count(), rig.Fills);
    }

    [Fact]
    public void Fewer_items_shrink_the_content_and_the_view_stays_inside_it()
    {
        var rig = new ListRig(1800);
        rig.List.ScrollToIndex(900);
        rig.List.ItemCount = 40;
        rig.Scroll.Ui.Host.RunFrames(2);
        Assert.Equal(10 + 14 * Pitch - 20 + 10 - ViewHeight, rig.Scroll.Offset, 2);
        Assert.All(rig.List.ShownIndices, i => Assert.InRange(i, 0, 39));
        rig.AssertShowsTheView();

        rig.List.ItemCount = 0;
        rig.Scroll.Ui.Host.RunFrame();
        Assert.Empty(rig.List.ShownIndices);
        Assert.All(rig.Scroll.Content.GameObject.Children, c => Assert.False(c.ActiveSelf));
    }
}
