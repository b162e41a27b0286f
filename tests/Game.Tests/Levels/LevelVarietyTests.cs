namespace Mahjong.GameTests.Levels;

using Mahjong.Tools.LevelGen;

public class LevelVarietyTests
{
    // Boards drawn as rows of '#' tiles on layer 0 and '^' for a tile with a second one on it.
    private static Footprint Board(int top, int left, params string[] rows)
    {
        var shape = new LevelShape();
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                if (rows[r][c] == '.') continue;
                shape.Add(0, top + 2 * r, left + 2 * c);
                if (rows[r][c] == '^') shape.Add(1, top + 2 * r, left + 2 * c);
            }
        }
        return Footprint.Of(shape);
    }

    private static readonly Footprint Block = Board(0, 0, "######", "######", "######", "######");

    public static TheoryData<string, Footprint, bool, bool> Pairs => new()
    {
        // name, other board, near-twin of the block, same silhouette as the block
        { "moved across the grid", Board(5, 9, "######", "######", "######", "######"), true, true },
        { "half a tile off", Board(1, 3, "######", "######", "######", "######"), true, true },
        { "raised in the middle", Board(0, 0, "######", "##^^##", "##^^##", "######"), true, true },
        { "twice as high", Board(0, 0, "^^^^^^", "^^^^^^", "^^^^^^", "^^^^^^"), false, true },
        { "enlarged", Board(0, 0, "############", "############", "############", "############", "############", "############", "############", "############"), false, true },
        { "one tile smaller all round", Board(0, 0, "####", "####"), false, false },
        { "hollow", Board(0, 0, "######", "#....#", "#....#", "######"), false, false },
        { "a corner cut off", Board(0, 0, "######", "######", "######", "####.."), true, true },
        { "a wide bar", Board(0, 0, "############", "############"), false, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Boards_are_alike_by_their_footprints_layer_by_layer_and_by_their_outlines_as_previews(
        string name, Footprint other, bool twin, bool silhouette)
    {
        Assert.True(twin == LevelSimilarity.Footprints(Block, other) >= LevelSimilarity.NearTwin, name);
        Assert.True(twin == LevelSimilarity.Footprints(other, Block) >= LevelSimilarity.NearTwin, name + ", the other way");
        Assert.True(silhouette == LevelSimilarity.Silhouettes(Block, other) >= LevelSimilarity.SameSilhouette, name);
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(21, -1)]
    public void A_near_twin_counts_only_among_the_20_levels_before(int distance, int expected)
    {
        var empty = Footprint.Of(new LevelShape());
        var run = new List<Footprint> { Block };
        run.AddRange(Enumerable.Repeat(empty, distance - 1));
        run.Add(Board(2, 2, "######", "######", "######", "#####."));

        Assert.Equal(expected, LevelVariety.NearTwins(run)[^1]);
        Assert.Equal(-1, LevelVariety.NearTwins(run)[0]);
    }

    [Fact]
    public void A_silhouette_repeats_the_first_level_of_its_group_within_the_run()
    {
        var diamond = Board(0, 0, "..##..", ".####.", "######", ".####.", "..##..");
        var bigDiamond = Board(0, 0, "...##...", "..####..", ".######.", "########", ".######.", "..####..", "...##...");
        var prints = new List<Footprint> { diamond, Block, diamond, bigDiamond, Block };

        // The run starts at the second level, so the first diamond is not part of it.
        Assert.Equal([-1, -1, 2, 1], LevelVariety.SilhouetteRepeats(prints, 1, 4));
    }

    [Theory]
    [InlineData(120, 5, 60, true)]
    [InlineData(120, 6, 60, false)]
    [InlineData(120, 0, 59, false)]
    [InlineData(60, 2, 30, true)]
    [InlineData(60, 3, 30, false)]
    public void A_pack_passes_with_under_5_percent_near_twins_and_half_its_levels_distinct(int levels, int twins, int silhouettes, bool passes)
    {
        var twinOf = Enumerable.Range(0, levels).Select(i => i < twins ? 1 : -1).ToArray();
        var silhouetteOf = Enumerable.Range(0, levels).Select(i => i < silhouettes ? -1 : 1).ToArray();

        Assert.Equal(passes, !new PackVariety(twinOf, silhouetteOf).Problems().Any());
    }
}
