namespace Mahjong.GameTests.Levels;

using Mahjong.Game.Levels;

public class LevelTextStoreTests
{
    private static readonly string LineA = LevelLine('1');
    private static readonly string LineB = LevelLine('0');

    // 144 rows: the first row holds the given digit twice, the others are empty.
    private static string LevelLine(char firstCell) => firstCell + "" + firstCell + new string(',', 143);

    private static LevelTextStore StoreWith(string normalText, string dailyText = "")
    {
        var texts = new Dictionary<string, string> { ["Level/NormalLevels"] = normalText, ["Level/DailyLevels"] = dailyText };
        var store = new LevelTextStore(path => texts.GetValueOrDefault(path));
        store.Init();
        return store;
    }

    [Theory]
    [InlineData("A\nB\n")]
    [InlineData("A\r\nB\r\n")]
    [InlineData("\n\nA\n\n\nB")]
    [InlineData("A\r\n\r\nB\r\n\r\n")]
    public void Line_ends_and_empty_lines_do_not_change_the_ids(string shape)
    {
        var store = StoreWith(shape.Replace("A", LineA).Replace("B", LineB));

        Assert.Equal([LineA, LineB], store.mLevelDatas);
    }

    [Fact]
    public void A_lone_CR_stays_inside_its_line_and_a_line_of_blanks_is_a_level()
    {
        var store = StoreWith("x\ry\n  \n");

        Assert.Equal(["x\ry", "  "], store.mLevelDatas);
    }

    [Fact]
    public void Reading_logs_the_name_and_the_piece_count_with_empty_pieces()
    {
        using var log = new LogCapture();

        StoreWith("A\n\nB\n");

        Assert.Contains("DataLevelCsv InitCsv CsvName = NormalLevels", log.Lines);
        Assert.Contains("Csv Lines Count = 4", log.Lines);
        Assert.Contains("DataLevelCsv InitCsv CsvName = DailyLevels", log.Lines);
    }

    [Fact]
    public void An_id_past_the_last_line_logs_its_error_and_gives_an_empty_layout()
    {
        var store = StoreWith(LineA + "\n" + LineB + "\n", LineA);
        using var log = new LogCapture();

        Assert.Empty(store.GetNormalLevel(2));
        Assert.Empty(store.GetDailyLevel(1));
        Assert.Empty(store.GetNormalLevel(-1));
        Assert.Equal(["LevelId = 2", "DailyLevelId = 1", "LevelId = -1"], log.Errors);

        var last = store.GetNormalLevel(1);
        Assert.Equal(144, last.Count);
        Assert.Equal([0, 0], last[0]);
    }

    [Fact]
    public void A_second_init_appends_a_second_copy()
    {
        var store = StoreWith(LineA);

        store.Init();

        Assert.Equal([LineA, LineA], store.mLevelDatas);
    }

    [Fact]
    public void A_missing_text_leaves_its_list_empty_and_logs()
    {
        var store = new LevelTextStore(_ => null);
        using var log = new LogCapture();

        store.Init();

        Assert.Empty(store.mLevelDatas);
        Assert.Contains("Level text missing: Level/NormalLevels", log.Errors);
    }

    [Fact]
    public void Every_layout_is_fresh()
    {
        var store = StoreWith(LineA);

        store.GetNormalLevel(0)[0][0] = 7;

        Assert.Equal(1, store.GetNormalLevel(0)[0][0]);
    }

    [Theory]
    [InlineData(2_000_000, 1)]
    [InlineData(37, 144)]
    [InlineData(36, 145)]
    public void A_line_longer_than_a_board_can_hold_is_rejected_at_load_without_shifting_the_ids(int rowLength, int rows)
    {
        string damaged = string.Join(",", Enumerable.Repeat(new string('1', rowLength), rows));
        var store = StoreWith(LineA + "\n" + damaged + "\n" + LineB);

        Assert.Empty(store.GetNormalLevel(1));
        Assert.Equal(LevelLineParser.Parse(LineB), store.GetNormalLevel(2));
        Assert.Equal(3, store.mLevelDatas.Count);
    }

    [Fact]
    public void A_full_board_of_144_rows_of_36_cells_is_still_read()
    {
        string full = string.Join(",", Enumerable.Repeat(new string('0', 36), 144));
        var store = StoreWith(full);
        Assert.Equal(144, store.GetNormalLevel(0).Count);
    }

    [Fact]
    public void A_text_that_cannot_be_read_is_reported()
    {
        var store = new LevelTextStore(path => path == "Level/DailyLevels" ? null : LineA);
        store.Init();
        Assert.Equal(["Level/DailyLevels"], store.MissingTexts);
        Assert.Single(store.mLevelDatas);
    }
}
