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

        Assert.Equal(["is larger than 1 MiB, more than such a file can hold", "is not a text file", "is a folder, not a file"], problems);
    }

    public static TheoryData<string, string> NonRegularFiles => new()
    {
        { "FIFO", "is a FIFO, not a regular file" },
        { "/dev/zero", "is a device, not a regular file" },
        { "/dev/urandom", "is a device, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(NonRegularFiles))]
    public void A_special_file_is_refused_at_once_for_what_it_is(string file, string problem)
    {
        using var files = new CustomFixtures();
        var path = file == "FIFO" ? NonRegularFile.Fifo(Path.Combine(files.Folder, "pipe.layout")) : file;

        var rejected = Assert.Single(NonRegularFile.Within2Seconds(() => CustomBoardFile.Read(path)));

        Assert.Equal(problem, rejected.Problem);
    }

    [Fact]
    public void Elements_nested_past_any_map_are_refused_quickly()
    {
        const int depth = 140_000;
        var text = "<mahjongg>" + string.Concat(Enumerable.Repeat("<a>", depth)) + string.Concat(Enumerable.Repeat("</a>", depth)) + "</mahjongg>";
        Assert.True(text.Length < CustomBoardFile.MaxBytes);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var rejected = Assert.Single(CustomBoardFile.Parse(text, "deep.map"));

        Assert.InRange(clock.ElapsedMilliseconds, 0, 500);
        Assert.Contains("nests deeper than", rejected.Problem);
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
