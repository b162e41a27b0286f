using Mahjong.Game.Custom;
using Mahjong.GameTests.Data;

namespace Mahjong.GameTests.Custom;

public sealed class DataCustomBoardsTests : StoreTest
{
    private readonly CustomFixtures files = new();

    protected override void Cleanup() => files.Dispose();

    [Fact]
    public void An_import_repeated_adds_no_second_copy_under_either_name()
    {
        var layout = files.Write("four_in_a_row.layout", CustomFixtures.Layout);
        var first = CustomImport.Import([layout]);
        var again = CustomImport.Import([layout, files.Write("copy.layout", CustomFixtures.Layout)]);

        Assert.Equal(["imported Four in a row, 6 tiles"], first.Lines);
        Assert.Equal(["rejected Four in a row: already imported as Four in a row", "rejected Copy: already imported as Four in a row"], again.Lines);
        Assert.Equal("imported 0, rejected 2", again.Summary);
        Restart();
        Assert.Equal(["Four in a row"], DataCustomBoards.Instance!.mBoards.Select(b => b.name));
    }

    [Fact]
    public void A_map_file_adds_its_good_boards_and_tells_why_the_others_are_refused()
    {
        var report = CustomImport.Import([files.Write("two.map", CustomFixtures.Map), Path.Combine(files.Folder, "missing.layout")]);

        Assert.Equal(["imported Two Rows, 8 tiles", "rejected Tall: is 10 tiles high; the board holds 8",
            "rejected missing.layout: there is no such file"], report.Lines);
        Assert.Equal((1, 2), (report.Imported, report.Rejected));
        Assert.Equal(8, DataCustomBoards.Instance!.GetLayout(0).Sum(row => row.Count(cell => cell == 1)));
    }

    [Fact]
    public void A_damaged_boards_record_is_moved_aside_and_the_best_times_keep_their_own_key()
    {
        var path = files.Write("b.layout", CustomFixtures.Layout);
        CustomImport.Import([path]);
        var key = DataCustomBoards.Instance!.mBoards[0].key;
        DataCustomProgress.Instance!.CompleteBoard(key, 2, 40);

        Store(DataCustomBoards.SaveKey, "[{\"key\":\"x\",\"name\":");

        Assert.Equal(0, DataCustomBoards.Instance!.Count);
        Assert.Equal(1, KeptAsideCount(DataCustomBoards.SaveKey));
        // Imported again, the board finds its results, which were never in the damaged record.
        CustomImport.Import([path]);
        Assert.Equal((2, 40), (DataCustomProgress.Instance!.Find(key)!.levelStars, DataCustomProgress.Instance.Find(key)!.levelTime));
    }

    [Fact]
    public void A_stored_board_that_fails_the_checks_is_dropped_and_the_rest_kept()
    {
        var good = CustomBoardChecker.Check(CustomBoardChecker.Parsed("Good", "101"), out _)!;
        // A tile anchored in the last column would reach beyond the grid; an odd count cannot be cleared.
        var wide = new CustomBoard("Wide", 2, "1" + new string('0', 34) + "1");
        var odd = new CustomBoard("Odd", 1, "1");
        Store(DataCustomBoards.SaveKey, Mahjong.Game.Data.SaveJson.Serialize(new List<CustomBoard> { wide, good, odd }));

        Assert.Equal(["Good"], DataCustomBoards.Instance!.mBoards.Select(b => b.name));
        Assert.DoesNotContain("Wide", Stored(DataCustomBoards.SaveKey));
    }

    [Fact]
    public void A_full_pack_takes_no_more_boards()
    {
        var store = DataCustomBoards.Instance!;
        for (int i = 0; i < DataCustomBoards.MaxBoards; i++) store.mBoards.Add(new CustomBoard("B" + i, 2, "1" + new string('0', i + 1) + "1"));

        var report = CustomImport.Import([files.Write("b.layout", CustomFixtures.Layout)]);

        Assert.Equal(["rejected B: the Custom pack is full (200 boards)"], report.Lines);
    }

    [Fact]
    public void A_stored_record_of_more_boards_than_the_pack_holds_keeps_the_first_ones()
    {
        // Two pairs of tiles, the second pair lower down and wider apart, each board with its own rows and gap.
        var boards = Enumerable.Range(0, DataCustomBoards.MaxBoards + 5)
            .Select(i => new CustomBoard("B" + i, 4, "101" + new string(',', 2 + 2 * (i % 7)) + "1" + new string('0', i / 7 + 1) + "1")).ToList();
        Store(DataCustomBoards.SaveKey, Mahjong.Game.Data.SaveJson.Serialize(boards));

        Assert.Equal(boards.Take(DataCustomBoards.MaxBoards).Select(b => b.name), DataCustomBoards.Instance!.mBoards.Select(b => b.name));
        Assert.Contains(lines, l => l.Text.Contains("kept 200 of 205"));
        Restart();
        Assert.Equal(DataCustomBoards.MaxBoards, DataCustomBoards.Instance!.Count);
    }

    [Fact]
    public void A_board_keeps_its_best_stars_and_its_best_time_apart()
    {
        var progress = DataCustomProgress.Instance!;
        progress.CompleteBoard("k", 3, 90);
        progress.CompleteBoard("k", 1, 60);
        Restart();
        var best = DataCustomProgress.Instance!.Find("k")!;
        Assert.Equal((3, 60), (best.levelStars, best.levelTime));
    }
}
