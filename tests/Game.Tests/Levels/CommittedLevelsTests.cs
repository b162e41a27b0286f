namespace Mahjong.GameTests.Levels;

using Mahjong.Engine.Platform;
using Mahjong.Game.Levels;
using Mahjong.Tools.LevelGen;

[CollectionDefinition(nameof(LogOffCollection), DisableParallelization = true)]
public sealed class LogOffCollection;

// Runs alone: it switches the shared log off, which would hide lines from tests running beside it.
[Collection(nameof(LogOffCollection))]
public class CommittedLevelsTests
{
    internal static List<string> ReadLines(string name)
    {
        string? folder = AppContext.BaseDirectory;
        while (folder is not null && !File.Exists(Path.Combine(folder, "Mahjong.sln"))) folder = Path.GetDirectoryName(folder);
        Assert.NotNull(folder);
        string text = File.ReadAllText(Path.Combine(folder, "content", "Level", name));
        return LevelLines.NonEmpty(LevelLines.SplitPieces(text));
    }

    [Fact]
    public void The_committed_level_texts_pass_the_checker()
    {
        var normal = ReadLines("NormalLevels.txt");
        var daily = ReadLines("DailyLevels.txt");
        bool wasEnabled = Log.Enabled;
        Log.Enabled = false;
        try
        {
            var result = TextChecker.Check(normal, daily, deals: 60);

            Assert.Empty(result.Problems);
            Assert.Equal(15, result.Packs.Count);
        }
        finally
        {
            Log.Enabled = wasEnabled;
        }
    }

    // Level 131 made a copy of level 126 moved half a tile; daily board 7 a copy of board 1.
    [Fact]
    public void The_checker_names_near_twins_and_repeated_silhouettes_by_the_numbers_the_player_sees()
    {
        var normal = ReadLines("NormalLevels.txt");
        var daily = ReadLines("DailyLevels.txt");
        var moved = new LevelShapeLine();
        foreach (var (layer, row, column) in LevelShape.Parse(normal[125]).Tiles()) moved.With(layer, row, column + 1);
        normal[130] = moved.Line;
        daily[7] = daily[1];

        var result = TextChecker.Check(normal, daily, deals: 0);

        Assert.Equal(126, result.Packs[1].Variety.TwinOf[10]);
        var pack2 = result.Packs[1].Variety;
        Assert.Equal(pack2.SilhouetteOf[5] >= 0 ? pack2.SilhouetteOf[5] : 126, pack2.SilhouetteOf[10]);
        Assert.Equal(1, result.Packs[14].Variety.TwinOf[7]);
        Assert.Contains("daily level 7 repeats daily level 1", result.Problems);
        Assert.DoesNotContain(result.Problems, p => p.StartsWith("pack 2"));
    }

    [Fact]
    public void The_checker_finds_broken_levels()
    {
        string good = new LevelShapeLine().With(0, 0, 0).With(0, 0, 2).Line;
        var cases = new Dictionary<string, string>
        {
            ["odd"] = new LevelShapeLine().With(0, 0, 0).Line,
            ["overlap"] = new LevelShapeLine().With(0, 0, 0).With(0, 1, 1).Line,
            ["floating"] = new LevelShapeLine().With(0, 0, 0).With(0, 0, 2).With(1, 0, 4).With(1, 4, 4).Line,
            ["gap"] = new LevelShapeLine().With(0, 0, 0).With(0, 0, 2).With(2, 0, 1).With(2, 0, 0).Line,
            ["edge"] = new LevelShapeLine().With(0, 15, 0).With(0, 13, 0).Line,
            ["wide"] = new LevelShapeLine().With(0, 0, 0).With(0, 0, 32).Line,
            ["format"] = good.Replace("101", "102"),
            ["rows"] = good + ",",
        };

        Assert.True(LevelChecker.Check(good, 5, 1).Passed);
        Assert.All(cases, c => Assert.False(LevelChecker.Check(c.Value, 5, 1).Passed, c.Key));
    }

    /// <summary>A level line built anchor by anchor.</summary>
    private sealed class LevelShapeLine
    {
        private readonly LevelShape shape = new();

        public LevelShapeLine With(int layer, int row, int column)
        {
            shape.Add(layer, row, column);
            return this;
        }

        public string Line => shape.ToLevelLine();
    }
}
