using Mahjong.Game;
using Mahjong.Game.Custom;
using Mahjong.GameTests.Data;

namespace Mahjong.GameTests.Custom;

public sealed class ImportCommandTests : StoreTest
{
    private readonly CustomFixtures files = new();
    private readonly StringWriter output = new(), error = new();

    protected override void Cleanup() => files.Dispose();

    private int Import(params string[] paths) => ImportCommand.Run(paths, output, error, folder);

    private string[] Output() => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void One_line_per_board_then_the_counts_and_success_when_a_board_was_imported()
    {
        int code = Import(files.Write("row.layout", CustomFixtures.Layout), files.Write("x.map", CustomFixtures.Map));

        Assert.Equal(0, code);
        Assert.Equal(["imported Row, 6 tiles", "imported Two Rows, 8 tiles", "rejected Tall: is 10 tiles high; the board holds 8",
            "imported 2, rejected 1"], Output());
        Restart();
        Assert.Equal(2, DataCustomBoards.Instance!.Count);
    }

    [Fact]
    public void Nothing_imported_is_a_failure()
    {
        Assert.Equal(1, Import(files.Write("notes.txt", "hello")));
        Assert.Equal(["rejected notes.txt: is neither a KMahjongg .layout nor a GNOME Mahjongg .map file", "imported 0, rejected 1"], Output());
    }

    [Fact]
    public void Boards_that_cannot_be_saved_are_reported_as_not_imported()
    {
        // A folder where the record's file belongs: every save of it fails, as on a read-only disk.
        Directory.CreateDirectory(Path.Combine(folder, DataCustomBoards.SaveKey + ".json"));
        Restart();

        Assert.Equal(1, Import(files.Write("row.layout", CustomFixtures.Layout)));

        Assert.Equal([$"rejected Row: could not be saved in {folder}", "imported 0, rejected 1"], Output());
        Assert.Contains("nothing was kept", error.ToString());
    }

    [Fact]
    public void A_running_game_on_the_same_saves_is_left_alone()
    {
        Assert.True(SingleInstanceGuard.TryTake(folder, out var running, out _));
        using (running)
        {
            Assert.Equal(Program.AlreadyOpenExitCode, Import(files.Write("row.layout", CustomFixtures.Layout)));
        }
        Assert.Contains("close it, or drop the files on its window", error.ToString());
        Assert.Equal(0, DataCustomBoards.Instance!.Count);
    }

    [Theory]
    [InlineData("--import")]
    [InlineData("--import", "a.layout", "--level", "3")]
    public void A_mistake_on_the_command_line_is_a_usage_error(params string[] args)
    {
        Assert.Equal(CommandLine.UsageError, CommandLine.Run(args, output, error, out _));
        Assert.Contains("--import FILE...", error.ToString());
    }
}
