using System.Numerics;

namespace Mahjong.GameTests.Ui;

public sealed class ScrollRectGeometryTests
{
    [Fact]
    public void Pages_lie_side_by_side_and_the_strip_shows_the_first_with_its_title_and_dot()
    {
        var rig = new ScrollRectRig();
        var c = rig.Controller;

        Assert.Equal((720f, 400f, 720, 700), (c.viewPortX, c.viewPortY, c.pageSampleX, c.pageSampleY));
        Assert.Equal([0f, 720f, 1440f], c.pages.Select(p => p.AnchoredPosition.X));
        Assert.Equal(2160f, c.horizontalScrollArea.Size.X);
        Assert.Equal(720f, rig.StripX);
        // Page 0's top left corner sits on the viewport's.
        Assert.Equal(new Vector2(0, 820), c.pages[0].Position);
        Assert.Equal([true, false, false], rig.PagesShown);
        Assert.Equal(["Page 1", "Page 2", "Page 3"], c.titles.Select(t => t.Value));
        Assert.Equal([true, false, false], c.titles.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal([true, true, true], c.toggles.Select(t => t.ActiveSelf));
        Assert.Equal([true, false, false], c.toggles.Select(t => t.Children[0].ActiveSelf));
    }

    [Theory]
    [InlineData(720, 0, 0, 720)]
    [InlineData(720, 1, 0, 0)]
    [InlineData(720, 2, 0, -720)]
    [InlineData(720, 2, 1, 0)]
    [InlineData(720, 2, 5, 720)]
    [InlineData(720, 2, -1, -720)]
    [InlineData(720, 0, 3, 720)]
    [InlineData(1440, 2, 0, 0)]
    [InlineData(2880, 2, 0, 720)]
    public void The_strip_stops_at_the_page_or_at_the_far_end_of_the_pages(float viewPortX, int page, int prePageCount, float expectedX)
    {
        var rig = new ScrollRectRig();
        rig.Controller.viewPortX = viewPortX;

        rig.Controller.LocateTargetHorizontalPage(page, prePageCount, 0);

        Assert.Equal(expectedX, rig.StripX);
    }

    [Theory]
    [InlineData(1, 342)]
    [InlineData(2, 321)]
    [InlineData(3, 301)]
    [InlineData(20, -45)]
    public void The_dots_are_padded_equally_on_both_sides(int pageCount, int padding)
    {
        var layout = new ScrollRectRig(pageCount).Controller.togglesLayout;
        Assert.Equal((padding, padding), ((int)layout.Padding.Left, (int)layout.Padding.Right));
    }

    [Theory]
    [InlineData(10, 9, 0, 300)]
    [InlineData(10, 1, 0, 120)]
    [InlineData(10, 2, 1, 120)]
    [InlineData(10, 2, -1, 240)]
    [InlineData(10, 1, 5, 0)]
    [InlineData(10, -3, 0, 0)]
    [InlineData(4, 3, 0, 0)]
    public void A_list_is_scrolled_to_the_items_row_pitch_times_its_index_up_to_its_end(int items, int itemIndex, int preItemCount, float expectedY)
    {
        var rig = new ScrollRectRig(itemsPerPage: items);

        rig.Controller.SwitchToPage(1, itemIndex, preItemCount, 0);
        rig.Host.RunFrames(3);

        Assert.Equal(expectedY, rig.Controller.pages[1].AnchoredPosition.Y);
    }

    [Fact]
    public void Switching_past_the_last_page_goes_to_the_last_at_once()
    {
        var rig = new ScrollRectRig();
        var c = rig.Controller;

        c.SwitchToPage(7, 2, 0, 0);

        Assert.Equal((2, -720f, 240f), (c.currentPageIndex, rig.StripX, c.pages[2].AnchoredPosition.Y));
        Assert.Same(c.pages[2], c.GetCurrentPage());
        Assert.Equal([false, false, true], rig.PagesShown);
        Assert.Equal([false, false, true], c.titles.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal([false, false, true], c.toggles.Select(t => t.Children[0].ActiveSelf));
    }

    [Fact]
    public void A_timed_switch_moves_the_strip_in_equal_fixed_steps()
    {
        var rig = new ScrollRectRig();

        rig.Controller.SwitchToPage(2, 0, 0, 0.2f);

        // Two pages in ten steps of 144; the title changes when the strip arrives.
        var xs = rig.RecordStrip(12);
        Assert.Equal(Enumerable.Range(1, 10).Select(i => 720f - 144f * i).Concat(Enumerable.Repeat(-720f, 2)), xs);
        Assert.True(rig.Controller.titles[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void Items_are_told_whether_they_are_in_the_visible_band()
    {
        var rig = new ScrollRectRig();
        var page = rig.Controller.pages[0];
        bool[] Shown() => page.GameObject.Children.Select(i => i.Children[0].ActiveSelf).ToArray();

        rig.Controller.RefreshVerticalItemsVisible();
        rig.Host.RunFrame();
        // Rows of two at y −100, −220, −340, −460, −580; the band ends at −470.
        Assert.Equal([true, true, true, true, true, true, true, true, false, false], Shown());

        rig.Controller.SwitchToPage(0, 9, 0, 0);
        rig.Host.RunFrame();
        Assert.Equal([false, false, false, false, true, true, true, true, true, true], Shown());
    }

    [Fact]
    public void Fewer_pages_hide_the_rest_and_removing_a_page_closes_the_gap()
    {
        var rig = new ScrollRectRig(pageCount: 4);
        var c = rig.Controller;
        var (first, second) = (c.pages[0], c.pages[1]);

        c.SetPageCount(3);
        Assert.Equal([true, true, true, false], c.toggles.Select(t => t.ActiveSelf));
        Assert.False(c.pages[3].GameObject.ActiveSelf);
        Assert.Equal(2160f, c.horizontalScrollArea.Size.X);

        c.RemovePage(first);
        Assert.Equal(2, c.pageCount);
        Assert.Same(second, c.pages[0]);
        Assert.Same(first, c.pages[3]);
        Assert.Equal([0f, 720f, 1440f, 2160f], c.pages.Select(p => p.AnchoredPosition.X));
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(1440f, c.horizontalScrollArea.Size.X);
    }

    [Fact]
    public void Taking_away_the_page_in_view_shows_the_last_page_left()
    {
        var rig = new ScrollRectRig();
        var c = rig.Controller;
        c.SwitchToPage(2, 0, 0, 0);

        c.SetPageCount(2);

        Assert.Equal((1, -360f), (c.currentPageIndex, rig.StripX));
        Assert.Equal([false, true, false], rig.PagesShown);
        Assert.Equal([false, true, false], c.titles.Select(t => t.GameObject.ActiveSelf));
    }
}
