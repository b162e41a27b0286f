using Mahjong.Game.Custom;

namespace Mahjong.GameTests.Custom;

public class KMahjonggLayoutParserTests
{
    // Two levels of 4 rows, 6 cells wide: a tile and a half-offset one below, a third on level 1 over a gap.
    private const string Small = """
        kmahjongg-layout-v1.1
        # Board size in quarter tiles
        w6
        h4
        # Board depth
        d2
        # Level 0
        12....
        4312..
        ..43..
        ......
        # Level 1
        ....12
        ....43
        ......
        ......
        """;

    private static CustomTile[] Tiles(ParsedBoard board) => [.. board.Tiles.OrderBy(t => (t.Layer, t.Row, t.Column))];

    [Fact]
    public void Reads_the_corners_of_each_level_skipping_comments_with_any_line_ends()
    {
        var board = KMahjonggLayoutParser.Parse(Small, "Small");
        var windows = KMahjonggLayoutParser.Parse(Small.Replace("\n", "\r\n"), "Small");

        Assert.Null(board.Problem);
        Assert.Equal([new CustomTile(0, 0, 0), new CustomTile(0, 1, 2), new CustomTile(1, 0, 4)], Tiles(board));
        Assert.Equal(Tiles(board), Tiles(windows));
        Assert.Equal("level 1, row 1, column 5", board.Where(new CustomTile(1, 0, 4)));
    }

    [Fact]
    public void Version_one_point_zero_has_no_size_lines_and_five_levels_of_sixteen_rows_of_thirty_two()
    {
        var rows = Enumerable.Repeat(new string('.', 32), 80).ToArray();
        rows[0] = "12" + new string('.', 30);
        rows[1] = "43" + new string('.', 30);
        rows[4 * 16 + 14] = new string('.', 30) + "12";
        rows[4 * 16 + 15] = new string('.', 30) + "43";

        var board = KMahjonggLayoutParser.Parse("kmahjongg-layout-v1.0\n" + string.Join('\n', rows) + "\n", "Old");

        Assert.Null(board.Problem);
        Assert.Equal([new CustomTile(0, 0, 0), new CustomTile(4, 14, 30)], Tiles(board));
    }

    [Theory]
    [InlineData("not a layout\n", "not a KMahjongg layout")]
    [InlineData("kmahjongg-layout-v1.1\nw6\nhigh\nd2\n", "line 3: expected the size line hN")]
    [InlineData("kmahjongg-layout-v1.1\nw6\nh0\nd2\n", "line 3: expected the size line hN")]
    [InlineData("kmahjongg-layout-v1.1\nw6\nh2\nd2\n12....\n43....\n......\n", "has 3 rows; 2 levels of 2 rows make 4")]
    [InlineData("kmahjongg-layout-v1.1\nw6\nh1\nd2\n12....\n12.....\n", "line 6 is 7 cells long; the board is 6 wide")]
    [InlineData("kmahjongg-layout-v1.1\nw6\nh1\nd2\n12....\n12..x.\n", "line 6, column 5: 'x' is not '.' or a corner digit 1 to 4")]
    public void A_file_that_is_not_a_well_formed_layout_says_where(string text, string problem)
    {
        var board = KMahjonggLayoutParser.Parse(text, "Bad");
        Assert.StartsWith(problem, board.Problem);
        Assert.Empty(board.Tiles);
    }

    [Fact]
    public void More_tiles_than_any_board_holds_are_refused_before_any_check()
    {
        // Twenty-one rows of a hundred tiles each.
        var rows = string.Concat(Enumerable.Repeat(string.Concat(Enumerable.Repeat("12", 100)) + "\n", 21));
        Assert.Equal("has more than 2000 tiles", KMahjonggLayoutParser.Parse("kmahjongg-layout-v1.1\nw200\nh21\nd1\n" + rows, "Huge").Problem);
    }
}
