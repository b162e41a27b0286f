namespace Mahjong.GameTests.Board;

using Mahjong.Engine.Scene;
using Mahjong.Game.Board;
using SceneTree = Mahjong.Engine.Scene.Scene;

public class UIMahjongTests
{
    private static UIMahjong Tile(int row, int column)
    {
        var tile = new GameObject("tile").AddComponent<UIMahjong>();
        tile.SetData(new GameObject("layer").Transform, 0, row, column, null);
        return tile;
    }

    [Theory]
    [InlineData(2, 3, 1, 1, -1)]
    [InlineData(1, 1, 2, 3, 1)]
    [InlineData(0, 4, 2, 2, 0)]
    public void Tiles_compare_by_row_plus_column_largest_first(int row, int column, int otherRow, int otherColumn, int expected)
    {
        _ = new SceneTree();
        Assert.Equal(expected, Tile(row, column).CompareTo(Tile(otherRow, otherColumn)));
    }

    [Fact]
    public void Comparing_with_something_that_is_not_a_tile_fails_and_says_why()
    {
        _ = new SceneTree();
        var tile = Tile(0, 0);

        Assert.Contains("not a tile", Assert.Throws<ArgumentException>(() => tile.CompareTo("tile")).Message);
        Assert.Contains("no tile", Assert.Throws<ArgumentException>(() => tile.CompareTo(null)).Message);
    }

    [Fact]
    public void New_data_gives_the_anchor_its_coordinate_and_an_empty_free_state()
    {
        _ = new SceneTree();
        var tile = Tile(3, 5);
        tile.SetData(tile.mParent!, 2, 4, 7, null);

        Assert.Equal((2, 4, 7, 7 + 4 * 36), (tile.mLayer, tile.mRowindex, tile.mColumnindex, tile.mCoordinate));
        Assert.True(tile.mCanMatch);
        Assert.False(tile.isHinting);
        Assert.Empty(tile.uiMjPartner);
        Assert.Equal((0, 0), (tile.SuitId, tile.mSuit));
    }
}
