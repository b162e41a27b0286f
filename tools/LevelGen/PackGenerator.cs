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
        var salts = new int[targets.Count];
        var todo = Enumerable.Range(0, targets.Count).ToList();
        // Repeats are redrawn with the next salt, the earliest level keeping its shape, so the result
        // does not depend on thread timing.
        while (todo.Count > 0)
        {
            Parallel.ForEach(todo, i => lines[i] = LevelGenerator.Generate(targets[i], Seeds.Mix(seed, i, salts[i]), salts[i], i * 7));
            var seen = new HashSet<string>();
            todo = Enumerable.Range(0, lines.Length).Where(i => !seen.Add(lines[i])).ToList();
            foreach (int i in todo)
            {
                if (++salts[i] > 100) throw new InvalidOperationException($"level {i}: no shape left that is not a repeat");
            }
        }
        return (lines.Take(TextChecker.NormalLevels).ToList(), lines.Skip(TextChecker.NormalLevels).ToList());
    }
}
