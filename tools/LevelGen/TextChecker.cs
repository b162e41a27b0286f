namespace Mahjong.LevelGen;

/// <summary>Checks both level texts: line counts, no repeated level, every line, and the packs' dead-end rates.</summary>
public static class TextChecker
{
    public const int NormalLevels = 1800;
    public const int MinDailyLevels = 373;
    public const double MaxAverageDeadEndRate = 0.03;

    public sealed record Result(IReadOnlyList<string> Problems, IReadOnlyList<(LevelPack Pack, LevelReport[] Reports)> Packs);

    public static Result Check(IReadOnlyList<string> normal, IReadOnlyList<string> daily, int deals)
    {
        var problems = new List<string>();
        if (normal.Count != NormalLevels) problems.Add($"NormalLevels has {normal.Count} lines instead of {NormalLevels}");
        if (daily.Count < MinDailyLevels) problems.Add($"DailyLevels has {daily.Count} lines, fewer than {MinDailyLevels}");
        var seen = new Dictionary<string, string>();
        var packs = LevelPack.Split(normal, daily);
        var results = new List<(LevelPack, LevelReport[])>();
        foreach (LevelPack pack in packs)
        {
            var reports = new LevelReport[pack.Lines.Count];
            Parallel.For(0, pack.Lines.Count, i => reports[i] = LevelChecker.Check(pack.Lines[i], deals, Seeds.Mix(pack.FirstNumber, i, pack.Lines.Count)));
            for (int i = 0; i < reports.Length; i++)
            {
                string where = $"{pack.Name} level {pack.FirstNumber + i}";
                foreach (string problem in reports[i].Problems) problems.Add($"{where}: {problem}");
                if (!seen.TryAdd(pack.Lines[i], where)) problems.Add($"{where} repeats {seen[pack.Lines[i]]}");
            }
            results.Add((pack, reports));
        }
        double average = results.SelectMany(r => r.Item2).Average(r => r.DeadEndRate);
        if (average > MaxAverageDeadEndRate) problems.Add($"average dead-end rate {average:P1} above {MaxAverageDeadEndRate:P0}");
        return new Result(problems, results);
    }
}
