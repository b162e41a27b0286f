namespace Mahjong.GameTests.Board;

using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Mahjong.Game.Ads.House;
using Mahjong.Game.Board;
using Mahjong.Game.Levels;
using Mahjong.Rules;

public class UIGameWideLayoutTests
{
    private const int FirstFullLevel = 1357;
    private static readonly string[] ButtonNames = ["HintButton", "PauseButton", "ThemesButton", "ShuffleButton", "UndoButton", "RedoButton"];

    // A 4:3 screen keeps the button row under a wider board; 16:9 and 21:9 ones put the buttons at the sides.
    // Under a row the drawer rises over the lowest tiles of a board as tall as the room while a pair lands, as
    // in a portrait window; in a column it keeps clear of them.
    [Theory]
    [InlineData(1440, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    public void A_full_board_in_a_wide_window_keeps_clear_of_header_buttons_drawer_and_banner_and_is_no_smaller_than_in_portrait(int width, int height, bool columns)
    {
        float portraitTile = TileWidth(FirstFullLevel, 607, height);
        using var rig = new UIGameBoardRig(width: width, height: height);
        rig.Open(FirstFullLevel);
        var game = rig.Game;
        ShowDrawer(rig);

        var tiles = game.uiMjList.Select(UIGameBoardRig.ScreenRect).ToList();
        var header = UIGameBoardRig.ScreenRect(game.GameObject.Find("Header")!.Transform);
        var others = ButtonNames.Select(n => (n, UIGameBoardRig.ScreenRect(game.GameObject.Find(n)!.Transform))).ToList();
        if (columns) others.Add(("Drawer", UIGameBoardRig.ScreenRect(game.mDrawer)));
        float pixelsPerUnit = height / 1280f;
        foreach (var tile in tiles)
        {
            Assert.InRange(tile.X, 0, width - tile.Width);
            Assert.True(tile.YMax <= header.Y, $"tile {tile} under the header {header}");
            if (columns) Assert.True(tile.Y >= HouseBannerStrip.Height * pixelsPerUnit, $"tile {tile} in the banner's band");
            foreach (var (name, rect) in others) Assert.False(Overlap(tile, rect), $"tile {tile} over the {name} {rect}");
        }
        Assert.Equal(columns, game.FitRoom.Wide);
        float centre = (tiles.Min(r => r.X) + tiles.Max(r => r.XMax)) / 2;
        Assert.InRange(centre, width / 2f - 1, width / 2f + 1);
        Assert.True(tiles[0].Width >= portraitTile, $"tiles {tiles[0].Width} px wide, {portraitTile} px in portrait");
    }

    [Fact]
    public void A_desktop_shaped_board_gets_tiles_nearly_twice_as_wide_in_a_landscape_window_as_in_a_portrait_one_of_its_height()
    {
        // 15 tiles by 8, the outline of the desktop games' classic board.
        var anchors = Enumerable.Range(0, 8).SelectMany(r => Enumerable.Range(0, 15).Select(c => (0, 2 * r, 2 * c))).ToArray();

        float portrait = TileWidth(0, 607, 1080, anchors);
        float landscape = TileWidth(0, 1920, 1080, anchors);

        Assert.True(landscape >= 1.8f * portrait, $"{landscape} px against {portrait} px");
    }

    [Fact]
    public void Resizing_between_portrait_and_landscape_mid_game_keeps_the_clock_the_selection_and_the_pair_in_flight()
    {
        using var board = new UIGameBoardRig(width: 1080, height: 1920);
        board.Open(FirstFullLevel, new Random(5).Next);
        using var play = new UIGamePlayRig(board);
        var game = play.Game;
        var clock = (ManualClock)Clock.Current;
        var pair = play.FreePair()!;
        play.Tap(pair[0]);
        clock.UnixSeconds += 4;
        play.Tap(pair[1]);
        var selected = play.Free().First(t => !pair.Contains(t));
        play.Tap(selected);
        board.RunSeconds(0.05f);

        board.Rig.Backend.ScreenPixels = new Vector2(1920, 1080);
        board.Rig.Host.RunFrame();

        Assert.True(game.FitRoom.Wide);
        Assert.All(pair, t => Assert.Contains(t.Transform.Parent, new[] { game.mMahjongBox, game.mMahjongDrawer }));
        Assert.Equal(BoardFit.Measure(game.uiMjList, game.FitRoom)!.Value.Scale, game.mBoard.LocalScale.X, 4);
        var hint = UIGameBoardRig.ScreenRect(game.GameObject.Find("HintButton")!.Transform);
        Assert.True(game.uiMjList.Select(UIGameBoardRig.ScreenRect).All(r => r.X > hint.XMax), "the board right of the button column");

        clock.UnixSeconds += 3;
        board.RunSeconds(1.5f);
        Assert.Equal("00:07", game.mTimeText.Value);
        Assert.Same(selected, game.mjPairList[^1].Single());
        Assert.True(selected.mSelectedMask.ActiveSelf);
        var drawer = UIGameBoardRig.ScreenRect(game.mDrawer);
        Assert.All(pair, t => Assert.Same(game.mMahjongDrawerMove, t.Transform.Parent));
        Assert.All(pair, t => Assert.True(Overlap(UIGameBoardRig.ScreenRect(t), drawer), $"{t} landed outside the drawer {drawer}"));

        board.Rig.Backend.ScreenPixels = new Vector2(1080, 1920);
        board.Rig.Host.RunFrame();

        Assert.Equal(BoardRoom.Portrait, game.FitRoom);
        Assert.Equal(BoardFit.Measure(game.uiMjList)!.Value.Scale, game.mBoard.LocalScale.X, 4);
        Assert.Equal(new Vector2(-290, BoardButtonPlace.RowY), game.GameObject.Find("HintButton")!.Transform.AnchoredPosition);
        Assert.Same(selected, game.mjPairList[^1].Single());
    }

    // The width on screen of the first tile of a level (or of a board made of anchors) in a window of that size.
    private static float TileWidth(int levelId, int width, int height, params (int Layer, int Row, int Column)[] anchors)
    {
        using var rig = new UIGameBoardRig(width: width, height: height);
        if (anchors.Length > 0) DataLevelCsv.Instance!.mLevelDatas[levelId] = Layouts.LevelLine(anchors);
        rig.Open(levelId);
        return UIGameBoardRig.ScreenRect(rig.Game.uiMjList[0]).Width;
    }

    // The drawer where it stands while a pair lands in it.
    private static void ShowDrawer(UIGameBoardRig rig)
    {
        rig.Game.mMahjongDrawerMoveAnimation.PlayForward();
        rig.RunSeconds(0.5f);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
