namespace Mahjong.GameTests.Board;

using Mahjong.Rules;

public class BoardFitTests
{
    [Fact]
    public void A_single_tile_is_enlarged_and_centred()
    {
        var fit = BoardFit.Measure(Layouts.Tiles((0, 0, 0)))!.Value;

        Assert.Equal(1.1f, fit.Scale);
        Assert.Equal(346.5f, fit.X, 3);
        Assert.Equal(-590.7f, fit.Y, 3);
    }

    [Theory]
    // width (34 − 0) × 40 + 90 = 1450 → 700 / 1450; the height limit is 900, not 1200
    [InlineData(new[] { 0, 34 }, new[] { 0, 0 }, 700f / 1450)]
    // height (14 − 0) × 58 + 126 = 938 → 900 / 938
    [InlineData(new[] { 0, 0 }, new[] { 0, 14 }, 900f / 938)]
    public void The_tighter_side_decides(int[] columns, int[] rows, float scale)
    {
        var tiles = Layouts.Tiles((0, rows[0], columns[0]), (0, rows[1], columns[1]));

        Assert.Equal(scale, BoardFit.Measure(tiles)!.Value.Scale, 5);
    }

    [Fact]
    public void The_extreme_rows_and_columns_take_their_layers_into_account()
    {
        // minRow tiles on layers 0 and 2 → topLayer 2; maxRow tiles on layers 1 and 3 → bottomLayer 1
        var tiles = Layouts.Tiles((0, 0, 4), (2, 0, 6), (1, 10, 4), (3, 10, 6));

        var fit = BoardFit.Measure(tiles)!.Value;

        int height = 10 * 58 + 126 + 20 - 10;
        int width = 2 * 40 + 90 + 10 * 1 - 10 * 2;
        float scale = Math.Min(Math.Min(700f / width, 900f / height), 1.1f);
        Assert.Equal(scale, fit.Scale);
        Assert.Equal(((720 - width) * 0.5f - (4 * 40 - 10)) * scale, fit.X, 3);
        Assert.Equal((0 - 20 - (1200 - height) * 0.5f) * scale, fit.Y, 3);
    }

    [Fact]
    public void With_no_tile_left_the_fit_changes_nothing()
    {
        var (board, host) = Layouts.Board();
        board.mScale = 0.7f;

        board.AutoFitMahjong(true);

        Assert.Null(host.LastFit);
        Assert.Equal(0.7f, board.GetBoardscale());
    }
}
