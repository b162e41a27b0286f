using Mahjong.Game.Custom;

namespace Mahjong.GameTests.Custom;

public class CustomBoardFileTests
{
    [Fact]
    public void A_file_that_cannot_be_read_as_a_layout_file_is_one_rejection_under_its_name()
    {
        using var files = new CustomFixtures();
        var big = files.Write("big.map", new string(' ', CustomBoardFile.MaxBytes + 1));
        var binary = Path.Combine(files.Folder, "picture.layout");
        File.WriteAllBytes(binary, [0x6B, 0xFF, 0xFE, 0x00]);
        Directory.CreateDirectory(Path.Combine(files.Folder, "boards.layout"));

        string[] problems = [.. new[] { big, binary, Path.Combine(files.Folder, "boards.layout") }.Select(p => Assert.Single(CustomBoardFile.Read(p)).Problem!)];

        Assert.Equal(["is larger than 1024 KiB, too large for a layout file", "is not a text file", "is a folder, not a layout file"], problems);
    }

    [Theory]
    [InlineData("boards.txt", CustomFixtures.Layout, "Boards")]
    [InlineData("boards.txt", CustomFixtures.Map, "Two Rows")]
    [InlineData("row.LAYOUT", CustomFixtures.Layout, "Row")]
    public void Without_a_known_ending_the_text_tells_which_format_it_is(string name, string text, string firstBoard)
    {
        var board = CustomBoardFile.Parse(text, name)[0];
        Assert.Equal((firstBoard, null), (board.Name, board.Problem));
    }
}
