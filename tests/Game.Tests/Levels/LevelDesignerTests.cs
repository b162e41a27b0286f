namespace Mahjong.GameTests.Levels;

using Mahjong.Tools.LevelGen;

[Collection(nameof(LogOffCollection))]
public class LevelDesignerTests
{
    public static TheoryData<string, LevelTarget, double> Targets => new()
    {
        { "a first flat level", LevelTarget.ForNormalLevel(0), 0 },
        { "a mid-game level", LevelTarget.ForNormalLevel(617), 0.1 },
        { "an odd target", new LevelTarget(87, 2, 5), 0.5 },
        { "a full tall board", LevelTarget.ForNormalLevel(1799), 1 },
        { "a daily board", new LevelTarget(60, 1, 3), 0 },
    };

    // Every draw that comes back, not only the ones the generator keeps, must be a sound board.
    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_board_drawn_is_sound_and_holds_exactly_the_target_rounded_up_to_even(string name, LevelTarget target, double depth)
    {
        var random = new Random(target.Tiles);
        int drawn = 0;
        for (int draw = 0; draw < 150; draw++)
        {
            if (LevelDesigner.Draw(target, depth, random) is not { } shape) continue;
            drawn++;
            var report = LevelChecker.Check(shape.ToLevelLine(), 0, 1);
            Assert.True(report.Passed, $"{name}: {string.Join("; ", report.Problems)}");
            Assert.Equal(target.Tiles + target.Tiles % 2, shape.Count);
            Assert.InRange(shape.LayersUsed, target.MinLayers, target.MaxLayers);
        }
        // The generator screens a few thousand draws per level; far fewer boards would stall it.
        Assert.True(drawn >= 15, $"{name}: only {drawn} of 150 draws made a board");
    }

    [Fact]
    public void A_level_comes_out_the_same_from_the_same_seed_and_differs_with_another()
    {
        var target = LevelTarget.ForNormalLevel(900);

        string first = LevelGenerator.Generate(target, 0.5, 42);

        Assert.Equal(first, LevelGenerator.Generate(target, 0.5, 42));
        Assert.NotEqual(first, LevelGenerator.Generate(target, 0.5, 43));
        Assert.True(LevelChecker.Check(first, 200, 7).DeadEndRate <= 0.05);
    }

    [Fact]
    public void Trimming_takes_mirrored_pairs_off_the_top_to_the_exact_count()
    {
        var plan = new StackPlan(new Outline("block", (_, _) => true), Tiling.Grid, [LayerStyle.Pyramid, LayerStyle.Pyramid], new Outline("none", (_, _) => false), 1);
        var shape = ShapeStacker.Build(plan, 7, 5);
        Assert.Equal(35 + 24 + 15, shape.Count);

        ShapeStacker.TrimTo(shape, 62, new Random(3));

        Assert.Equal(62, shape.Count);
        Assert.Equal(35 + 24 + 3, shape.CountOnLayer(0) + shape.CountOnLayer(1) + shape.CountOnLayer(2));
        var tiles = shape.Tiles().ToHashSet();
        int axis = tiles.Where(t => t.Layer == 0).Min(t => t.Column) + tiles.Where(t => t.Layer == 0).Max(t => t.Column);
        Assert.All(tiles, t => Assert.Contains((t.Layer, t.Row, axis - t.Column), tiles));
    }
}
