namespace Mahjong.LevelGen;

/// <summary>Generates every level of both texts in parallel, deterministically from one seed, without repeats.</summary>
public static class PackGenerator
{
    public const int DailyLevels = 373;

    public static (List<string> Normal, List<string> Daily) Generate(int seed)
    {
        var targets = Enumerable.Range(0, TextChecker.NormalLevels).Select(LevelTarget.ForNormalLevel).ToList();
        var dailyRandom = new Random(seed);
        for (int i = 0; i < DailyLevels; i++) targets.Add(LevelTarget.ForDailyLevel(dailyRandom));

        var lines = new string[targets.Count];
        Parallel.For(0, targets.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i => lines[i] = LevelGenerator.Generate(targets[i], Seeds.Mix(seed, i)));

        // Repeats are redrawn in level order, so the result does not depend on thread timing.
        var seen = new HashSet<string>();
        for (int i = 0; i < lines.Length; i++)
        {
            for (int salt = 1; !seen.Add(lines[i]); salt++)
            {
                if (salt > 200) throw new InvalidOperationException($"level {i}: no shape left that is not a repeat");
                lines[i] = LevelGenerator.Generate(targets[i], Seeds.Mix(seed, i, salt));
            }
        }
        return (lines.Take(TextChecker.NormalLevels).ToList(), lines.Skip(TextChecker.NormalLevels).ToList());
    }
}
