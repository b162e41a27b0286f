using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class DataGameProgressTests : StoreTest
{
    private static DataGameProgress Progress => DataGameProgress.Instance!;

    [Fact]
    public void First_run_opens_the_first_level_of_every_pack_only()
    {
        Assert.Equal(0, Progress.GetLevelStars());
        var open = Progress.GetAllDataLevels().Where(l => l.levelState == 1).Select(l => l.id);
        Assert.Equal(new[] { 0, 120, 240, 360, 480, 600, 720, 840, 960, 1080, 1200, 1380, 1560, 1740 }, open);
        Assert.Equal(Enumerable.Range(0, 1800), Progress.GetAllDataLevels().Select(l => l.id));
    }

    [Fact]
    public void Wins_keep_the_best_stars_and_time_and_open_the_next_level()
    {
        Progress.CompleteLevel(5, 2, 100);
        Progress.CompleteLevel(5, 1, 80);
        Assert.Equal((2, 2, 80), Level(5));
        Assert.Equal(1, Progress.GetDataLevelState(6));

        Progress.CompleteLevel(5, 3, 90);
        Assert.Equal((2, 3, 80), Level(5));
        Assert.Equal(3, Progress.GetLevelStars());

        Restart();
        Assert.Equal((2, 3, 80), Level(5));
        Assert.Equal(1, Progress.GetDataLevelState(6));
    }

    [Fact]
    public void A_win_without_a_time_is_replaced_by_the_next_time()
    {
        Progress.CompleteLevel(7, 1, 0);
        Assert.Equal((2, 1, 0), Level(7));
        Progress.CompleteLevel(7, 1, 300);
        Assert.Equal((2, 1, 300), Level(7));
    }

    [Fact]
    public void The_last_level_of_a_pack_leaves_the_next_packs_first_level_as_it_was()
    {
        Progress.CompleteLevel(120, 3, 40);
        Progress.CompleteLevel(119, 3, 50);
        Assert.Equal(2, Progress.GetDataLevelState(120));
        Assert.Equal(1, Progress.GetDataLevelState(121));
    }

    [Fact]
    public void Each_win_saves_only_the_list_that_holds_the_level()
    {
        _ = Progress;
        DeleteStored("DataLevelsName");
        DeleteStored("NewPackLevelsName");

        Progress.CompleteLevel(1199, 3, 60);
        Assert.NotNull(Stored("DataLevelsName"));
        Assert.Null(Stored("NewPackLevelsName"));
        Assert.Equal(15, Progress.GetAllDataLevels().Count(l => l.levelState != 0));

        DeleteStored("DataLevelsName");
        Progress.CompleteLevel(1200, 3, 60);
        Assert.Null(Stored("DataLevelsName"));
        Assert.Contains("""{"id":1200,"levelState":2,"levelStars":3,"levelTime":60},{"id":1201,"levelState":1,""",
            Stored("NewPackLevelsName"));
    }

    [Fact]
    public void Stars_of_levels_not_completed_are_not_counted()
    {
        Store("DataLevelsName", StoredLevels(
            """{"id":0,"levelState":2,"levelStars":3,"levelTime":9}""",
            """{"id":1,"levelState":1,"levelStars":2,"levelTime":0}"""));
        Assert.Equal(3, Progress.GetLevelStars());
    }

    [Fact]
    public void A_device_without_the_later_packs_keeps_its_progress_and_gets_their_first_run_records()
    {
        Progress.CompleteLevel(3, 2, 70);
        DeleteStored("NewPackLevelsName");
        Restart();

        Assert.Equal((2, 2, 70), Level(3));
        Assert.Equal(1, Progress.GetDataLevelState(1380));
        Assert.Equal(0, Progress.GetDataLevelState(1381));
        Assert.NotNull(Stored("NewPackLevelsName"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1800)]
    public void An_id_outside_both_lists_is_locked_and_cannot_be_completed(int id)
    {
        Progress.CompleteLevel(id, 3, 10);
        Assert.Equal(0, Progress.GetDataLevelState(id));
        Assert.Equal(0, Progress.GetLevelStars());
    }

    [Fact]
    public void A_short_list_keeps_its_levels_and_is_filled_with_first_run_levels()
    {
        Store("DataLevelsName", "[" + string.Join(",",
            """{"id":0,"levelState":2,"levelStars":3,"levelTime":9}""",
            "null",
            """{"id":2,"levelState":2,"levelStars":1,"levelTime":30}""") + "]");

        var levels = Progress.GetAllDataLevels();
        Assert.Equal(1800, levels.Count);
        Assert.Equal((2, 3, 9), Level(0));
        Assert.Equal((1, 1), (levels[1].id, levels[1].levelState));
        Assert.Equal((2, 1, 30), Level(2));
        // The level after the last completed one opens, so the mended list never locks the player out.
        Assert.Equal(1, Progress.GetDataLevelState(3));
        Assert.Equal(0, Progress.GetDataLevelState(4));
        Assert.Equal(1, Progress.GetDataLevelState(120));
        Assert.StartsWith("[{\"id\":0,\"levelState\":2,\"levelStars\":3,\"levelTime\":9},{\"id\":1,\"levelState\":1,",
            Stored("DataLevelsName"));
    }

    [Fact]
    public void A_long_list_is_cut_to_its_length()
    {
        Store("NewPackLevelsName", "[" + string.Join(",", Enumerable.Range(1200, 700).Select(id =>
            $$"""{"id":{{id}},"levelState":2,"levelStars":1,"levelTime":5}""")) + "]");
        Assert.Equal(1800, Progress.GetAllDataLevels().Count);
        Assert.Equal(600, Progress.GetLevelStars());
    }

    [Fact]
    public void An_unreadable_list_is_kept_aside_and_starts_afresh()
    {
        Store("DataLevelsName", "[{\"id\":0,\"levelState\":");
        Assert.Equal(1, Progress.GetDataLevelState(0));
        Assert.Equal(0, Progress.GetDataLevelState(1));
        Assert.Equal(1, KeptAsideCount("DataLevelsName"));
        Assert.StartsWith("[{\"id\":0,\"levelState\":1,", Stored("DataLevelsName"));
    }

    private static (int State, int Stars, int Time) Level(int id)
    {
        var level = Progress.GetAllDataLevels()[id];
        return (level.levelState, level.levelStars, level.levelTime);
    }

    /// <summary>A full first list whose first entries are the given texts.</summary>
    private static string StoredLevels(params string[] first) =>
        "[" + string.Join(",", first.Concat(Enumerable.Range(first.Length, 1200 - first.Length).Select(id =>
            $$"""{"id":{{id}},"levelState":0,"levelStars":0,"levelTime":0}"""))) + "]";
}
