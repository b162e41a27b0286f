namespace Mahjong.GameTests.Levels;

using Mahjong.Game.Levels;

public class LevelLineParserTests
{
    [Theory]
    [InlineData("0101,11", new[] { 0, 1, 0, 1 }, 2)]
    [InlineData(",,1", new int[0], 3)]
    [InlineData("9x1 ", new[] { 9, 0, 1, 0 }, 1)]
    [InlineData("", new int[0], 1)]
    public void Rows_hold_one_value_per_character(string line, int[] firstRow, int rowCount)
    {
        var layout = LevelLineParser.Parse(line);

        Assert.Equal(rowCount, layout.Count);
        Assert.Equal(firstRow, layout[0]);
    }

    [Fact]
    public void An_empty_row_keeps_the_later_rows_in_place()
    {
        var layout = LevelLineParser.Parse("1,,0011");

        Assert.Equal([[1], [], [0, 0, 1, 1]], layout);
    }
}
