using Mahjong.Game.Screens;

namespace Mahjong.GameTests.Ui;

public class UIMenuTests
{
    private static UIHomeRig OpenMenu()
    {
        var rig = new UIHomeRig();
        rig.Tap(rig.Control.uiHome.GameObject.Find("Play")!);
        Assert.True(rig.Control.uiMenu.IsShow());
        return rig;
    }

    private static UIMenuItem ShownPack(UIHomeRig rig, int pack)
    {
        var list = rig.Control.uiMenu.mScroll;
        list.ScrollToIndex(pack);
        return list.GetShownCell(pack)!.GetComponent<UIMenuItem>()!;
    }

    private static string View(UIMenuItem item) =>
        item.mLock.ActiveSelf ? "lock" : item.mComplete.ActiveSelf ? "complete" : item.mOpen.ActiveSelf ? "open" : "none";

    [Fact]
    public void At_first_run_only_the_first_pack_is_open_and_each_later_one_asks_for_two_hundred_fifty_stars_more()
    {
        using var rig = OpenMenu();
        Assert.Equal("0", rig.Control.uiMenu.mStarText.Value);
        var first = ShownPack(rig, 0);
        Assert.Equal(("open", "0/360", "Stage - 1", "Level  1-120"), (View(first), first.mProgressOpen.Value, first.mTitles[0].Value, first.mOpenDesc.Value));
        for (int pack = 1; pack < 14; pack++)
        {
            var item = ShownPack(rig, pack);
            Assert.Equal(("lock", pack * 250 + " to unlock"), (View(item), item.mLockDesc.Value));
        }
    }

    [Theory]
    [InlineData(9, "Stage - 10", "Level  1081-1200", "12/360")]
    [InlineData(10, "Pack - 1", "Level  1201-1380", "0/540")]
    [InlineData(12, "Pack - 3", "Level  1561-1740", "0/540")]
    [InlineData(13, "Pack - 4", "Level  1741-1800", "0/180")]
    public void Packs_at_the_borders_of_the_two_sizes_show_their_titles_ranges_and_star_totals(int pack, string title, string range, string progress)
    {
        using var rig = OpenMenu();
        // 3,252 stars open every pack; the last four of them fall in pack 9.
        rig.Complete(Enumerable.Range(0, 1084), 3);
        rig.Reshow(rig.Control.uiMenu);
        var item = ShownPack(rig, pack);
        Assert.Equal("open", View(item));
        Assert.All(item.mTitles, t => Assert.Equal(title, t.Value));
        Assert.Equal((range, range, progress), (item.mOpenDesc.Value, item.mCompleteDesc.Value, item.mProgressOpen.Value));
    }

    [Theory]
    [InlineData(249, "lock")]
    [InlineData(250, "open")]
    public void The_second_pack_opens_at_two_hundred_fifty_stars(int stars, string view)
    {
        using var rig = OpenMenu();
        rig.Complete(Enumerable.Range(0, stars / 3), 3);
        if (stars % 3 > 0) rig.Complete([stars / 3], stars % 3);
        rig.Reshow(rig.Control.uiMenu);
        Assert.Equal(stars.ToString(), rig.Control.uiMenu.mStarText.Value);
        Assert.Equal(view, View(ShownPack(rig, 1)));
    }

    [Fact]
    public void A_pack_with_every_level_completed_shows_the_complete_view_with_its_star_sum()
    {
        using var rig = OpenMenu();
        rig.Complete(Enumerable.Range(0, 120), 2);
        rig.Reshow(rig.Control.uiMenu);
        var item = ShownPack(rig, 0);
        Assert.Equal(("complete", "240/360"), (View(item), item.mProgressComplete.Value));
    }

    [Fact]
    public void Tapping_an_open_pack_opens_its_grid_while_a_locked_pack_shakes_and_stays_put()
    {
        using var rig = OpenMenu();
        rig.TapLocked(ShownPack(rig, 1).GameObject);
        Assert.True(rig.Control.uiMenu.IsShow());
        Assert.False(rig.Control.uiLevel.IsShow());

        rig.Tap(ShownPack(rig, 0).GameObject);
        Assert.False(rig.Control.uiMenu.IsShow());
        Assert.True(rig.Control.uiLevel.IsShow());
        Assert.Equal(0, rig.Control.mStageId);
    }

    [Fact]
    public void The_back_key_leads_from_the_menu_to_home_and_on_home_does_nothing()
    {
        using var rig = OpenMenu();
        rig.Back();
        Assert.True(rig.Control.uiHome.IsShow());
        Assert.False(rig.Control.uiMenu.IsShow());
        rig.Back();
        Assert.True(rig.Control.uiHome.IsShow());
    }
}
