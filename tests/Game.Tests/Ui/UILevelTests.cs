using Mahjong.Engine.UI;
using Mahjong.Game.Screens;

namespace Mahjong.GameTests.Ui;

public class UILevelTests
{
    private static UIHomeRig OpenPack(int pack, Action<UIHomeRig>? progress = null)
    {
        var rig = new UIHomeRig();
        progress?.Invoke(rig);
        rig.Control.mStageId = pack;
        rig.Control.uiLevel.Show(false);
        rig.Settle();
        return rig;
    }

    private static RecyclingGridList ShownGrid(UIHomeRig rig)
    {
        var level = rig.Control.uiLevel;
        var areas = new[] { level.mScrollView, level.mScrollView_NewPack, level.mScrollView_EndPack };
        var grids = new[] { level.mScroll, level.mScroll_NewPack, level.mScroll_EndPack };
        Assert.Single(areas, a => a.GameObject.ActiveSelf);
        return grids[Array.FindIndex(areas, a => a.GameObject.ActiveSelf)];
    }

    private static UILevelItem Cell(UIHomeRig rig, int index, bool scroll = true)
    {
        var grid = ShownGrid(rig);
        if (scroll) grid.ScrollToIndex(index);
        return grid.GetShownCell(index)!.GetComponent<UILevelItem>()!;
    }

    [Theory]
    [InlineData(0, 0, 120, "1")]
    [InlineData(9, 119, 120, "1200")]
    [InlineData(10, 0, 180, "1201")]
    [InlineData(12, 179, 180, "1740")]
    [InlineData(13, 0, 60, "1741")]
    [InlineData(13, 59, 60, "1800")]
    public void Cells_at_pack_borders_show_their_level_number_and_preview(int pack, int index, int gridSize, string shown)
    {
        using var rig = OpenPack(pack);
        Assert.Equal(gridSize, ShownGrid(rig).ItemCount);
        var cell = Cell(rig, index);
        int id = int.Parse(shown) - 1;
        Assert.Equal(shown, cell.mIdTexts[0].Value);
        Assert.Equal(id, cell.mMapKey);
        Assert.Same(rig.Control.mNormalLevelViews[id], cell.mMapImage.Sprite);
        Assert.Same(rig.Levels[id], cell.mDataLevel);
    }

    [Fact]
    public void After_ten_wins_in_pack_three_the_grid_scrolls_to_the_open_level_shown_as_371()
    {
        using var rig = OpenPack(3, r => r.Complete(Enumerable.Range(360, 10), 3));
        var grid = ShownGrid(rig);
        Assert.Contains(10, grid.ShownIndices);
        Assert.DoesNotContain(0, grid.ShownIndices);
        var cell = Cell(rig, 10, scroll: false);
        Assert.Equal("371", cell.mIdTexts[0].Value);
        Assert.True(cell.mOpen.ActiveSelf && cell.mNow.ActiveSelf);
    }

    [Theory]
    [InlineData(65, 2, "Best 01:05")]
    [InlineData(3600, 1, "Best 60:00")]
    [InlineData(3599, 3, "Best 59:59")]
    public void A_completed_level_shows_one_star_picture_and_its_best_time(int time, int stars, string best)
    {
        using var rig = OpenPack(0, r => r.Complete([0], stars, time));
        var cell = Cell(rig, 0);
        Assert.True(cell.mComplete.ActiveSelf);
        Assert.False(cell.mOpen.ActiveSelf || cell.mLock.ActiveSelf || cell.mNow.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == stars - 1), cell.mStars.Select(s => s.ActiveSelf));
        Assert.Equal(best, cell.mBestTimeText.Value);
    }

    [Fact]
    public void A_locked_levels_preview_is_grey_and_turns_white_when_it_opens()
    {
        using var rig = OpenPack(0);
        var locked = Cell(rig, 1);
        Assert.True(locked.mLock.ActiveSelf);
        Assert.Equal("", locked.mBestTimeText.Value);
        Assert.Equal(200 / 255f, locked.mMapImage.Color.R, 3);

        rig.Complete([0], 3);
        rig.Reshow(rig.Control.uiLevel);
        var opened = Cell(rig, 1);
        Assert.True(opened.mOpen.ActiveSelf && opened.mNow.ActiveSelf);
        Assert.Equal(1f, opened.mMapImage.Color.R);
    }

    [Fact]
    public void Tapping_a_locked_level_shakes_it_and_an_open_one_starts_its_board()
    {
        using var rig = OpenPack(10, r => r.Complete(Enumerable.Range(1200, 4), 3));
        rig.TapLocked(Cell(rig, 5).GameObject);
        Assert.True(rig.Control.uiLevel.IsShow());
        Assert.False(rig.Control.uiGame.IsShow());

        rig.Tap(Cell(rig, 4).GameObject);
        Assert.False(rig.Control.uiLevel.IsShow());
        Assert.True(rig.Control.uiGame.IsShow());
        Assert.Equal((0, 10, 4), (rig.Control.mModeID, rig.Control.mStageId, rig.Control.mLevelId));
        Assert.Equal("1205", rig.Control.uiGame.mLevelID.Value);
    }

    [Fact]
    public void From_home_through_a_pack_to_the_grid_and_back_a_screen_at_a_time()
    {
        using var rig = new UIHomeRig();
        rig.Tap(rig.Control.uiHome.GameObject.Find("Play")!);
        var menu = rig.Control.uiMenu.mScroll;
        rig.Tap(menu.GetShownCell(0)!);
        Assert.True(rig.Control.uiLevel.IsShow());
        Assert.Equal("1", Cell(rig, 0).mIdTexts[0].Value);

        rig.Back();
        Assert.True(rig.Control.uiMenu.IsShow());
        Assert.False(rig.Control.uiLevel.IsShow());
        rig.Tap(rig.Control.uiMenu.GameObject.Find("TopBar/Back")!);
        Assert.True(rig.Control.uiHome.IsShow());
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "60:00")]
    [InlineData(-3600, "60:00")]
    public void Times_read_as_the_clock_shows_them(int seconds, string shown) => Assert.Equal(shown, UILevelItem.GetFormatTime(seconds));
}
