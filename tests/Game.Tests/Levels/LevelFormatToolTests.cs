namespace Mahjong.GameTests.Levels;

using Mahjong.Game.Levels;

public sealed class LevelFormatToolTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("levelformat").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A source file whose row strings name their layer and row ("L3R07"), so misplaced rows show.
    private static string SourceFile(string lineEnd = "\n", int extraLines = 0)
    {
        var lines = new List<string> { "header" };
        for (int layer = 0; layer < 9; layer++)
        {
            lines.Add("layer " + layer);
            for (int row = 0; row < 16; row++) lines.Add($"L{layer}R{row:D2}");
        }
        for (int i = 0; i < extraLines; i++) lines.Add("ignored");
        return string.Join(lineEnd, lines);
    }

    private static string ExpectedLine() =>
        string.Join(",", Enumerable.Range(0, 144).Select(i => $"L{i / 16}R{i % 16:D2}"));

    [Theory]
    [InlineData("\n", 0)]
    [InlineData("\r\n", 3)]
    public void A_source_file_becomes_its_144_rows_without_headers(string lineEnd, int extraLines)
    {
        Assert.Equal(ExpectedLine(), LevelSourceConverter.ToLevelLine(SourceFile(lineEnd, extraLines)));
    }

    [Fact]
    public void A_source_file_shorter_than_154_lines_gives_no_line()
    {
        string shortFile = string.Join("\n", SourceFile().Split('\n').Take(153));

        Assert.Null(LevelSourceConverter.ToLevelLine(shortFile));
    }

    [Theory]
    [InlineData(0, 1, "Level/old/001")]
    [InlineData(1, 7, "Level/new/new-007")]
    [InlineData(1, 42, "Level/new/new-042")]
    [InlineData(1, 1200, "Level/new/new-1200")]
    [InlineData(5, 100, "Level/daily/daily-100")]
    public void Source_names_are_padded_to_three_digits(int set, int number, string path)
    {
        Assert.Equal(path, LevelSourceSet.All[set].SourceFile(number));
    }

    [Fact]
    public void The_tool_appends_one_line_per_source_in_source_order_and_skips_missing_files()
    {
        var sources = new Dictionary<string, string>
        {
            ["Level/pack2/pack2-001"] = SourceFile().Replace("L0R00", "first"),
            ["Level/pack2/pack2-003"] = SourceFile().Replace("L0R00", "third"),
        };
        var tool = new LevelFormatTool(path => sources.GetValueOrDefault(path), new LevelFileWriter(), folder);
        using var log = new LogCapture();

        tool.FormatAllLevelTxt();
        tool.FormatAllLevelTxt();

        string[] lines = File.ReadAllLines(Path.Combine(folder, "pack2"));
        Assert.Equal(["first", "third", "first", "third"], lines.Select(l => l.Split(',')[0]));
        Assert.Equal(4, log.Count("Write Success!!!"));
        Assert.Contains("Level source missing or short: Level/pack2/pack2-002", log.Errors);
        Assert.Equal(["pack2"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Writing_a_new_file_replaces_the_old_one_and_a_new_line_calls_back()
    {
        var writer = new LevelFileWriter();
        bool finished = false;
        writer.WriteNewLine(folder, "out", "old", () => finished = true);

        writer.WriteNewFile(folder, "out", ["a", "b"]);

        Assert.True(finished);
        Assert.Equal("a\nb\n", File.ReadAllText(Path.Combine(folder, "out")));
    }
}
