using Mahjong.Rules;

namespace Mahjong.Tools.LevelGen;

/// <summary>
/// Checks both level texts: line counts, no repeated level, every line, the packs' dead-end rates and
/// their variety.
/// </summary>
public static class TextChecker
{
    public const int NormalLevels = LevelIds.LevelCount;
    // Line 0 is never played: the ids start at 1.
    public const int MinDailyLevels = DailyIds.MaxId + 1;
    public const double MaxAverageDeadEndRate = 0.03;

    public sealed record PackResult(LevelPack Pack, LevelReport[] Reports, PackVariety Variety);

    public sealed record Result(IReadOnlyList<string> Problems, IReadOnlyList<PackResult> Packs);

    public static Result Check(IReadOnlyList<string> normal, IReadOnlyList<string> daily, int deals)
    {
        var problems = new List<string>();
        if (normal.Count != NormalLevels) problems.Add($"NormalLevels has {normal.Count} lines instead of {NormalLevels}");
        if (daily.Count < MinDailyLevels) problems.Add($"DailyLevels has {daily.Count} lines, fewer than {MinDailyLevels}");
        var seen = new Dictionary<string, string>();
        var texts = new Dictionary<IReadOnlyList<string>, (List<Footprint> Prints, int[] Twins)>();
        foreach (var text in new[] { normal, daily })
        {
            var prints = text.AsParallel().AsOrdered().Select(Footprint.Of).ToList();
            texts[text] = (prints, LevelVariety.NearTwins(prints));
        }
        var results = new List<PackResult>();
        foreach (LevelPack pack in LevelPack.Split(normal, daily))
        {
            var reports = new LevelReport[pack.Lines.Count];
            Parallel.For(0, pack.Lines.Count, i => reports[i] = LevelChecker.Check(pack.Lines[i], deals, Seeds.Mix(pack.FirstNumber, i, pack.Lines.Count)));
            for (int i = 0; i < reports.Length; i++)
            {
                string where = $"{pack.Name} level {pack.FirstNumber + i}";
                foreach (string problem in reports[i].Problems) problems.Add($"{where}: {problem}");
                if (!seen.TryAdd(pack.Lines[i], where)) problems.Add($"{where} repeats {seen[pack.Lines[i]]}");
            }
            var variety = Variety(pack, texts[pack.IsDaily ? daily : normal]);
            problems.AddRange(variety.Problems().Select(problem => $"{pack.Name}: {problem}"));
            results.Add(new PackResult(pack, reports, variety));
        }
        double average = results.SelectMany(r => r.Reports).Average(r => r.DeadEndRate);
        if (average > MaxAverageDeadEndRate) problems.Add($"average dead-end rate {average:P1} above {MaxAverageDeadEndRate:P0}");
        return new Result(problems, results);
    }

    // Levels are named by their place in the text: a pack's first level sits at its offset there.
    private static PackVariety Variety(LevelPack pack, (List<Footprint> Prints, int[] Twins) text)
    {
        int start = pack.Offset, count = pack.Lines.Count;
        var repeats = LevelVariety.SilhouetteRepeats(text.Prints, start, count);
        return new PackVariety(
            text.Twins.Skip(start).Take(count).Select(t => t < 0 ? -1 : pack.NumberOf(t)).ToArray(),
            repeats.Select(r => r < 0 ? -1 : pack.NumberOf(r)).ToArray());
    }
}
