namespace Mahjong.GameTests.Board;

using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.Game.Levels;
using Mahjong.Rules;

public class UIGameBoardTests
{
    // Level 1 (one flat layer), a mid-game level and the first 144-tile level.
    [Theory]
    [InlineData(0)]
    [InlineData(617)]
    [InlineData(1357)]
    public void A_level_is_built_in_place_in_draw_order_with_faces_and_the_blocked_look(int levelId)
    {
        using var rig = new UIGameBoardRig();
        var layout = DataLevelCsv.Instance!.GetNormalLevel(levelId);
        var anchors = Anchors(layout);

        rig.Open(levelId);

        var game = rig.Game;
        var tiles = rig.LiveTiles();
        Assert.Equal(anchors.Count, tiles.Count);
        Assert.Equal(anchors.Order(), tiles.Select(t => (t.mLayer, t.mRowindex, t.mColumnindex)).Order());
        foreach (var tile in tiles)
        {
            Assert.Same(game.mLayer[tile.mLayer].GameObject, tile.GameObject.Parent);
            Assert.Equal(new Vector2(40 * tile.mColumnindex, -58 * tile.mRowindex), tile.Transform.AnchoredPosition);
            // The body's top left sits at the anchor's place in the board, 10 units left and up per layer.
            var corner = game.mBoard.WorldToLocal(ScreenTopLeft(tile));
            var expected = new Vector2(-360 + 40 * tile.mColumnindex - 10 * tile.mLayer, 600 - 58 * tile.mRowindex + 10 * tile.mLayer);
            Assert.True(Vector2.Distance(expected, corner) < 0.01f, $"{tile}: {corner} instead of {expected}");
            Assert.Same(rig.Control.mMahjongs[tile.mSuit], tile.mImage.Sprite);
        }
        foreach (var layer in game.mLayer)
        {
            var values = layer.GameObject.Children.Select(c => c.GetComponent<UIMahjong>()!).Select(t => t.mRowindex + t.mColumnindex).ToList();
            Assert.Equal(values.Order(), values);
        }
        AssertBlockedLookFollowsTheRule(game.uiMjList);
        AssertEveryFaceIsPaired(game.uiMjList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1357)]
    public void The_board_is_centred_between_the_header_and_the_button_row(int levelId)
    {
        using var rig = new UIGameBoardRig();
        rig.Open(levelId);

        var rects = rig.Game.uiMjList.Select(UIGameBoardRig.ScreenRect).ToList();
        float left = rects.Min(r => r.X), right = rects.Max(r => r.XMax);
        float bottom = rects.Min(r => r.Y), top = rects.Max(r => r.YMax);
        Assert.InRange((left + right) / 2, 359, 361);
        Assert.InRange(left, 0, 720);
        Assert.InRange(right, 0, 720);
        Assert.True(top <= 1280 - BoardRoom.HeaderHeight, $"board top {top} under the header");
        Assert.True(bottom >= BoardRoom.FooterHeight, $"board bottom {bottom} over the button row");
        Assert.InRange((top + bottom) / 2, 684, 686);
    }

    [Fact]
    public void A_tile_set_change_reskins_the_board_and_keeps_every_pair()
    {
        using var rig = new UIGameBoardRig();
        rig.Open(1357);
        var before = rig.Game.uiMjList.Select(t => t.SuitId).ToList();
        int oldFaces = rig.Control.mMahjongs.Length;
        // A set of another size, so the faces shown are recomputed and not only repainted.
        int other = Enumerable.Range(1, 8).First(id => Resources.LoadAllSprites(ArtCatalog.TileSetFolder(id)).Count != oldFaces);

        DataUser.Instance!.UpdateThemeData(DataUser.Instance.GetBgId(), other);
        rig.Control.UpdateMahjong();

        var set = rig.Control.mMahjongs;
        Assert.Equal(Resources.LoadAllSprites(ArtCatalog.TileSetFolder(other)), set);
        Assert.Equal(before, rig.Game.uiMjList.Select(t => t.SuitId));
        foreach (var tile in rig.Game.uiMjList)
        {
            Assert.Equal(tile.SuitId % set.Length, tile.mSuit);
            Assert.Same(set[tile.mSuit], tile.mImage.Sprite);
        }
        AssertEveryFaceIsPaired(rig.Game.uiMjList);
    }

    [Fact]
    public void A_shuffle_slides_the_board_out_and_in_with_the_same_faces_on_the_same_tiles()
    {
        using var rig = new UIGameBoardRig();
        rig.Open(1357);
        var tiles = rig.Game.uiMjList.ToList();
        var faces = tiles.Select(t => t.mSuit).Order().ToList();
        int shuffles = DataUser.Instance!.GetUserData().shuffles;

        rig.Game.Shuffle();
        Assert.False(rig.Game.mReadyToControl);
        rig.Settle();

        Assert.Equal(shuffles - 1, DataUser.Instance.GetUserData().shuffles);
        Assert.Equal(shuffles - 1, int.Parse(rig.Game.mShuffleText.Value));
        Assert.Equal(tiles, rig.Game.uiMjList);
        Assert.Equal(faces, rig.Game.uiMjList.Select(t => t.mSuit).Order());
        Assert.All(tiles, t => Assert.Same(rig.Control.mMahjongs[t.mSuit], t.mImage.Sprite));
        AssertBlockedLookFollowsTheRule(rig.Game.uiMjList);
    }

    [Fact]
    public void The_tenth_dead_end_restarts_once_the_board_has_slid_out_and_deals_it_completely()
    {
        using var rig = new UIGameBoardRig();
        // Three tiles in a row with a fourth on the first: taking the two uncovered ones first is a dead end.
        DataLevelCsv.Instance!.mLevelDatas[0] = Layouts.LevelLine((0, 0, 0), (0, 0, 4), (0, 0, 8), (1, 0, 0));
        rig.Game.Board.RandomRange = (min, _) => min;
        rig.Control.mStageId = rig.Control.mLevelId = 0;

        rig.Game.Show(true);

        var first = rig.LiveTiles();
        Assert.Equal(4, first.Count);
        Assert.Equal(0, rig.Game.redealTimes);
        Assert.False(rig.Game.mReadyToControl);
        rig.Game.Board.RandomRange = (_, max) => max - 1;
        rig.RunSeconds(0.3f);
        Assert.All(first, tile => Assert.False(tile.IsDestroyed));

        rig.Settle();

        Assert.All(first, tile => Assert.True(tile.IsDestroyed));
        var second = rig.LiveTiles();
        Assert.Equal(4, second.Count);
        Assert.Equal(second.OrderBy(t => t.GetHashCode()), rig.Game.uiMjList.OrderBy(t => t.GetHashCode()));
        Assert.Equal([0, 0, 1, 1], second.Select(t => t.SuitId).Order());
        Assert.Equal(MahjongBoard<UIMahjong>.RedealsPerGame, rig.Game.redealTimes);
    }

    [Fact]
    public void The_second_level_offers_the_flower_tile_set_once_its_board_has_slid_in()
    {
        using var rig = new UIGameBoardRig();
        (rig.Control.mStageId, rig.Control.mLevelId) = (0, 1);

        rig.Game.Show(true);
        Assert.True(rig.Control.uiNewTheme == null, "offered while the board is still sliding in");
        rig.Settle();

        Assert.True(rig.Control.uiNewTheme != null, "the new tile-set pop-up is open");
    }

    [Fact]
    public void The_daily_board_plays_the_chosen_day_and_offers_nothing_after_its_deal()
    {
        using var rig = new UIGameBoardRig();
        (rig.Control.mStageId, rig.Control.mLevelId, rig.Control.mModeID) = (0, 1, 1);
        rig.Control.mDailyChallengeId = 40;
        var daily = rig.Control.uiGameChallenge;

        daily.Show(true);
        rig.Rig.RunUntil(() => daily.mReadyToControl);

        Assert.Equal("Daily", daily.mLevelID.Value);
        Assert.Equal(Anchors(DataLevelCsv.Instance!.GetDailyLevel(40)).Count, daily.uiMjList.Count);
        Assert.Equal(daily.uiMjList.Count, rig.LiveTiles().Count);
        Assert.True(rig.Control.uiNewTheme == null, "no tile-set pop-up on a daily board");
    }

    private static List<(int Layer, int Row, int Column)> Anchors(List<List<int>> layout)
    {
        var anchors = new List<(int, int, int)>();
        for (int r = 0; r < layout.Count; r++)
            for (int c = 0; c < layout[r].Count; c++)
                if (layout[r][c] == 1) anchors.Add((r / 16, r % 16, c));
        return anchors;
    }

    private static Vector2 ScreenTopLeft(UIMahjong tile)
    {
        var r = UIGameBoardRig.ScreenRect(tile);
        return new Vector2(r.X, r.YMax);
    }

    // The grey look is the free-tile rule's answer for exactly the tiles on the board.
    private static void AssertBlockedLookFollowsTheRule(List<UIMahjong> tiles)
    {
        var host = new DetachedBoardHost();
        var copies = tiles.Select(t => host.CreateMj(t.mLayer, t.mRowindex, t.mColumnindex)).ToList();
        LiteralFreeTileRule.CheckMask(copies);
        Assert.Contains(copies, c => c.mCanMatch);
        Assert.Contains(copies, c => !c.mCanMatch);
        for (int i = 0; i < tiles.Count; i++)
        {
            Assert.Equal(copies[i].mCanMatch, tiles[i].mCanMatch);
            Assert.Equal(copies[i].mCanMatch ? Color.White : UIMahjong.BlockedColor, tiles[i].mImage.Color);
        }
    }

    private static void AssertEveryFaceIsPaired(List<UIMahjong> tiles) =>
        Assert.All(tiles.GroupBy(t => t.mSuit), face => Assert.True(face.Count() % 2 == 0, $"face {face.Key} shown {face.Count()} times"));
}
