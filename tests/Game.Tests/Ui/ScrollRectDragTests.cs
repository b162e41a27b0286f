using System.Numerics;

namespace Mahjong.GameTests.Ui;

public sealed class ScrollRectDragTests
{
    [Theory]
    [InlineData(600, 200, 20)]
    [InlineData(700, 20, 340)]
    public void A_sideways_drag_of_any_length_snaps_to_the_next_page_in_six_fixed_steps(float fromX, float toX, float step)
    {
        var rig = new ScrollRectRig();

        int points = rig.DragSideways(fromX, toX, step);
        var xs = rig.RecordStrip(8);

        // The release frame holds the first of the six steps.
        float released = xs[points - 1];
        Assert.InRange(released, 1, 719);
        var snap = xs.Skip(points).Take(7).Select(x => MathF.Round(x, 2));
        Assert.Equal(Enumerable.Range(1, 6).Select(i => MathF.Round(released - released * i / 6, 2)).Append(0), snap);
        Assert.Equal(1, rig.Controller.currentPageIndex);
        Assert.Equal([false, true, false], rig.PagesShown);
        Assert.Equal([false, true, false], rig.Controller.titles.Select(t => t.GameObject.ActiveSelf));
    }

    [Fact]
    public void Dragging_back_a_snapped_page_returns_to_the_page_before()
    {
        var rig = new ScrollRectRig();
        rig.DragSideways(600, 200);
        rig.RecordStrip(8);

        rig.DragSideways(200, 500);
        rig.RecordStrip(8);

        Assert.Equal((0, 720f), (rig.Controller.currentPageIndex, rig.StripX));
    }

    [Theory]
    [InlineData(0, 200, 600, 720)]
    [InlineData(2, 600, 200, -720)]
    public void The_first_and_last_pages_cannot_be_dragged_past(int page, float fromX, float toX, float restingX)
    {
        var rig = new ScrollRectRig();
        rig.Controller.SwitchToPage(page, 0, 0, 0);

        rig.DragSideways(fromX, toX);
        var xs = rig.RecordStrip(8);

        Assert.All(xs, x => Assert.Equal(restingX, x));
        Assert.Equal(page, rig.Controller.currentPageIndex);
    }

    [Theory]
    [InlineData(-20, 20, 1)]
    [InlineData(20, -20, 1)]
    [InlineData(0, 20, 1)]
    [InlineData(-21, 20, 0)]
    public void Only_a_drag_more_sideways_than_up_or_down_moves_the_pages(float dx, float dy, int scrollType)
    {
        var rig = new ScrollRectRig();
        var start = new Vector2(400, ScrollRectRig.ViewMiddleY);
        rig.Controller.SwitchToPage(0, 2, 0, 0);
        var page = rig.Controller.pages[0];
        float listY = page.AnchoredPosition.Y;

        rig.Drag([.. Enumerable.Range(0, 4).Select(k => start + new Vector2(dx, dy) * k)]);
        rig.RecordStrip(0);

        Assert.Equal(scrollType, rig.Controller.scrollType);
        if (scrollType == 1)
        {
            Assert.Equal(720f, rig.StripX);
            Assert.Same(page, rig.Controller.mScrollRect.Content);
            // Two moves are handed on, and the list coasts a little after the release.
            Assert.InRange((page.AnchoredPosition.Y - listY) / dy, 2f, 2.5f);
            Assert.Equal(0, rig.Controller.currentPageIndex);
        }
        else
        {
            Assert.Equal(1, rig.Controller.currentPageIndex);
        }
    }

    [Fact]
    public void The_automatic_walk_goes_to_the_last_page_and_back()
    {
        var rig = new ScrollRectRig();
        var visited = new List<int> { rig.Controller.currentPageIndex };

        rig.Controller.StartAutoScroll(0.5f);
        for (int frame = 0; frame < 170; frame++)
        {
            rig.Host.RunFrame();
            if (rig.Controller.currentPageIndex != visited[^1]) visited.Add(rig.Controller.currentPageIndex);
        }

        Assert.Equal([0, 1, 2, 1, 0, 1, 2], visited);
        Assert.Equal(-720f, rig.StripX);
    }

    [Fact]
    public void With_one_page_the_automatic_walk_never_moves()
    {
        var rig = new ScrollRectRig(pageCount: 1);

        rig.Controller.StartAutoScroll(0.1f);
        var xs = rig.RecordStrip(150);

        Assert.All(xs, x => Assert.Equal(0f, x));
        Assert.Equal(0, rig.Controller.currentPageIndex);
    }

    [Fact]
    public void A_drag_stops_the_walk_and_the_page_snap_starts_it_afresh()
    {
        var rig = new ScrollRectRig();
        rig.Controller.StartAutoScroll(1f);
        rig.Host.RunFrames(10);

        // Released at about 0.64 s on page 1; the old walk would have gone on to page 2 at 1 s.
        rig.DragSideways(600, 200);
        rig.RecordStrip(0);
        rig.Host.RunFrames(30);
        Assert.Equal(1, rig.Controller.currentPageIndex);

        rig.Host.RunFrames(25);
        Assert.Equal(2, rig.Controller.currentPageIndex);
        Assert.True(rig.Controller.autoScroll);
    }
}
