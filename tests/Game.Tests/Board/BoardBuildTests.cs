namespace Mahjong.GameTests.Board;

using Mahjong.Game.Levels;
using Mahjong.Rules;

public class BoardBuildTests
{
    private static MahjongBoard<MahjongTile> Build(List<List<int>> layout, DetachedBoardHost? host = null)
    {
        var board = new MahjongBoard<MahjongTile>(host ?? new DetachedBoardHost());
        board.CreatBoard(layout);
        return board;
    }

    [Fact]
    public void Columns_of_a_row_are_walked_from_the_last_digit()
    {
        var layout = Layouts.FromAnchors();
        layout[3] = [0, 1, 0, 1];

        var board = Build(layout);

        Assert.Equal([(3, 3, 111), (3, 1, 109)], board.uiMjList.Select(t => (t.mRowindex, t.mColumnindex, t.mCoordinate)));
    }

    [Fact]
    public void A_layout_row_goes_to_its_layer_and_row_within_it()
    {
        var layout = Layouts.FromAnchors();
        layout[20] = [1];
        layout[21] = [1];

        var tile = Build(layout).uiMjList[0];

        Assert.Equal((1, 4, 0), (tile.mLayer, tile.mRowindex, tile.mColumnindex));
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 0, 2 }, 2)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, 9)]
    [InlineData(new int[0], 0)]
    public void Only_layers_with_tiles_count(int[] layers, int totalLayers)
    {
        var anchors = layers.SelectMany(l => new[] { (l, 0, 0), (l, 0, 2) }).ToArray();

        Assert.Equal(totalLayers, Build(Layouts.FromAnchors(anchors)).mTotalLayers);
    }

    [Fact]
    public void A_built_board_is_fitted_dealt_and_marked()
    {
        var host = new DetachedBoardHost();
        var board = Build(Layouts.FromAnchors((0, 0, 0), (0, 0, 2), (0, 0, 4), (0, 0, 6)), host);

        Assert.Equal(1, host.Shows);
        Assert.NotNull(host.LastFit);
        Assert.Equal(host.LastFit!.Value.Scale, board.GetBoardscale());
        Assert.Equal([true, false, false, true], board.uiMjList.Select(t => t.mCanMatch));
        Assert.Equal(2, board.uiMjList.Select(t => t.mSuit).Distinct().Count());
    }

    [Fact]
    public void A_short_layout_keeps_the_rows_it_has()
    {
        var board = Build(LevelLineParser.Parse("11,,11"));

        Assert.Equal([(0, 0, 1), (0, 0, 0), (0, 2, 1), (0, 2, 0)], board.uiMjList.Select(t => (t.mLayer, t.mRowindex, t.mColumnindex)));
    }

    [Fact]
    public void Draw_order_puts_larger_row_plus_column_first()
    {
        var tiles = Layouts.Tiles((0, 0, 0), (0, 3, 4), (0, 1, 1), (0, 0, 9));

        BoardDrawOrder.Sort(tiles);

        Assert.Equal([9, 7, 2, 0], tiles.Select(BoardDrawOrder.GetValue));
    }
}
