using Mahjong.Engine.Content;
using Mahjong.Game;
using Mahjong.Game.Art;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>Pictures no longer shown give back their memory: the background left, the tile set left, previews scrolled off.</summary>
public class UnshownPicturesTests
{
    private static Texture Background(int id) => Resources.LoadSprite($"{ArtCatalog.BackgroundFolder}/{id:D2}")!.Texture;

    private static bool SetMade(int set) => Resources.LoadAllSprites(ArtCatalog.TileSetFolder(set)).All(s => s.Texture.IsGenerated);

    /// <summary>At hand for a board: in memory, or in the art cache to be read face by face.</summary>
    private static bool SetReady(int set) => GameContent.FacesReadFromCache(set) || SetMade(set);

    /// <summary>As a board does: every face's pixels made.</summary>
    private static void Show(int set)
    {
        foreach (var face in Resources.LoadAllSprites(ArtCatalog.TileSetFolder(set))) _ = face.Texture.Image;
    }

    private static bool SetFreed(int set) => Resources.LoadAllSprites(ArtCatalog.TileSetFolder(set)).All(s => !s.Texture.IsGenerated);

    [Theory]
    [InlineData(true, 90)]
    [InlineData(false, 0)]
    public void The_background_left_is_freed_once_it_no_longer_shows(bool crossFade, int framesStillShown)
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        var old = rig.Control.bottomBg.Sprite!.Texture;
        Assert.True(old.IsGenerated);

        DataUser.Instance!.UpdateThemeData(4, DataUser.Instance.GetMahjongId());
        rig.Control.UpdateBg(crossFade);
        _ = Background(4).Image;
        rig.Host.RunFrames(framesStillShown);
        Assert.Equal(crossFade, old.IsGenerated);
        rig.Host.RunFrames(200);
        Assert.False(old.IsGenerated);
        Assert.True(Background(4).IsGenerated);
        Assert.Same(Background(4), rig.Control.bottomBg.Sprite!.Texture);
    }

    [Fact]
    public void A_second_change_during_the_cross_fade_frees_the_picture_still_fading_out()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        var first = rig.Control.bottomBg.Sprite!.Texture;
        foreach (int id in new[] { 4, 7 })
        {
            DataUser.Instance!.UpdateThemeData(id, DataUser.Instance.GetMahjongId());
            rig.Control.UpdateBg(true);
            _ = Background(id).Image;
            rig.Host.RunFrames(30);
        }
        Assert.False(first.IsGenerated);
        Assert.True(Background(4).IsGenerated);
        rig.Host.RunFrames(200);
        Assert.False(Background(4).IsGenerated);
        Assert.True(Background(7).IsGenerated);
    }

    [Fact]
    public void The_tile_set_left_is_freed_but_the_home_screens_set_stays()
    {
        using var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);
        void Choose(int set)
        {
            DataUser.Instance!.UpdateThemeData(DataUser.Instance.GetBgId(), set);
            rig.Control.UpdateMahjong();
            Assert.True(SetReady(set));
            Show(set);
        }

        Choose(6);
        Choose(3);
        Assert.True(SetFreed(6));
        Choose(0);
        Assert.True(SetFreed(3));
        Choose(5);
        Assert.True(SetMade(0));
        Choose(6);
        Assert.True(SetFreed(5));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_board_left_frees_its_faces_but_the_home_fans_and_the_next_board_draws_them_again(int set)
    {
        using var board = new Mahjong.GameTests.Board.UIGameBoardRig();
        DataUser.Instance!.UpdateThemeData(DataUser.Instance.GetBgId(), set);
        board.Control.UpdateMahjong();
        var faces = Resources.LoadAllSprites(ArtCatalog.TileSetFolder(set));
        var fan = UIHome.FanFaces();
        board.Open(3);
        Show(set);
        var pixels = faces.Select(f => f.Texture.Image.Rgba.ToArray()).ToList();
        // On set 0 the fan's faces are the board's too, made just now.
        var fanMade = fan.Select(f => f.Texture.IsGenerated).ToList();

        ScreenWidgets.MoveOn(board.Game, board.Control.uiLevel);
        board.Rig.Host.RunFrames(60);
        Assert.False(board.Game.IsShow());
        Assert.All(faces.Where(f => !fan.Contains(f)), f => Assert.False(f.Texture.IsGenerated));
        Assert.Equal(fanMade, fan.Select(f => f.Texture.IsGenerated).ToList());

        board.Open(3);
        Assert.All(board.LiveTiles(), t => Assert.Contains(t.mImage.Sprite, faces));
        Show(set);
        Assert.Equal(pixels, faces.Select(f => f.Texture.Image.Rgba.ToArray()).ToList());
    }

    [Fact]
    public void Previews_scrolled_off_the_level_grid_are_freed()
    {
        using var rig = new UIHomeRig();
        rig.Control.mStageId = 0;
        rig.Control.uiLevel.Show(false);
        rig.Settle();
        var grid = rig.Control.uiLevel.mScroll;
        var firstPreviews = grid.ShownIndices.Select(i => rig.Control.mNormalLevelViews[i].Texture).ToList();
        firstPreviews.ForEach(t => _ = t.Image);

        grid.ScrollToIndex(110);
        rig.Settle();

        Assert.DoesNotContain(0, grid.ShownIndices);
        Assert.All(firstPreviews, t => Assert.False(t.IsGenerated));
        Assert.Contains(110, grid.ShownIndices);
        Assert.Same(rig.Control.mNormalLevelViews[110], grid.GetShownCell(110)!.GetComponent<UILevelItem>()!.mMapImage.Sprite);
    }

    [Fact]
    public void The_grids_previews_are_drawn_as_it_opens_freed_when_it_closes_and_the_same_when_it_opens_again()
    {
        using var rig = new UIHomeRig();
        rig.Control.mStageId = 0;
        List<Texture> Previews()
        {
            var grid = rig.Control.uiLevel.mScroll;
            return grid.ShownIndices.Select(i => grid.GetShownCell(i)!.GetComponent<UILevelItem>()!.mMapImage.Sprite!.Texture).ToList();
        }

        ScreenWidgets.MoveOn(rig.Control.uiHome, rig.Control.uiLevel);
        rig.Settle();
        var shown = Previews();
        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.True(t.IsGenerated));
        var pixels = shown.Select(t => t.Image.Rgba.ToArray()).ToList();

        rig.Back();
        Assert.False(rig.Control.uiLevel.IsShow());
        Assert.All(shown, t => Assert.False(t.IsGenerated));

        ScreenWidgets.MoveOn(rig.Control.uiHome.IsShow() ? rig.Control.uiHome : rig.Control.uiMenu, rig.Control.uiLevel);
        rig.Settle();
        Assert.Equal(shown, Previews());
        Assert.All(shown, t => Assert.True(t.IsGenerated));
        Assert.Equal(pixels, shown.Select(t => t.Image.Rgba.ToArray()).ToList());
    }

    [Fact]
    public void The_theme_thumbnails_are_drawn_in_one_go_as_the_pop_up_opens_and_freed_when_it_closes()
    {
        using var rig = new UIThemeRig();
        var thumbnails = new[] { ArtCatalog.BackgroundThumbnailFolder, ArtCatalog.TileSetThumbnailFolder }
            .SelectMany(Resources.LoadAllSprites).Select(s => s.Texture).ToList();
        Assert.Equal(UITheme.mBgCount + UITheme.mMahjongCount, thumbnails.Count);
        Assert.All(thumbnails, t => Assert.False(t.IsGenerated));

        rig.Open();
        Assert.All(thumbnails, t => Assert.True(t.IsGenerated));
        rig.TapBox("Close");
        Assert.False(rig.Theme.IsShow());
        Assert.All(thumbnails, t => Assert.False(t.IsGenerated));
    }
}
