using Mahjong.Rules;

namespace Mahjong.Tools.LevelGen;

/// <summary>
/// Generates every level of both texts in parallel, deterministically from one seed, without repeats and
/// with the variety the checker asks for.
/// </summary>
public static class PackGenerator
{
    public const int DailyLevels = DailyIds.MaxId + 1;
    private const int MaxRedraws = 100;
    // Below the checker's limit of half, so a pack passes with room to spare.
    private const double AllowedSilhouetteRepeats = 0.35;

    public static (List<string> Normal, List<string> Daily) Generate(int seed)
    {
        var targets = Enumerable.Range(0, TextChecker.NormalLevels).Select(LevelTarget.ForNormalLevel).ToList();
        var depths = Enumerable.Range(0, TextChecker.NormalLevels).Select(LevelTarget.DepthInPack).ToList();
        var dailyRandom = new Random(seed);
        for (int i = 0; i < DailyLevels; i++)
        {
            targets.Add(LevelTarget.ForDailyLevel(dailyRandom));
            depths.Add((targets[^1].Tiles - 60) / 84.0);
        }

        var lines = new string[targets.Count];
        var prints = new Footprint[targets.Count];
        var salts = new int[targets.Count];
        var todo = Enumerable.Range(0, targets.Count).ToList();
        // Levels are redrawn with the next salt, the earliest level keeping its shape, so the result does
        // not depend on thread timing.
        while (todo.Count > 0)
        {
            Parallel.ForEach(todo, i =>
            {
                lines[i] = LevelGenerator.Generate(targets[i], depths[i], Seeds.Mix(seed, i, salts[i]));
                prints[i] = Footprint.Of(lines[i]);
            });
            todo = Redraws(lines, prints);
            foreach (int i in todo)
            {
                if (++salts[i] > MaxRedraws) throw new InvalidOperationException($"level {i}: no shape left that differs enough from its neighbours");
            }
        }
        return (lines.Take(TextChecker.NormalLevels).ToList(), lines.Skip(TextChecker.NormalLevels).ToList());
    }

    /// <summary>
    /// The levels to draw again, in text order: repeats of an earlier line, near-twins of one of the 20 levels
    /// before, and repeated silhouettes beyond a pack's allowance.
    /// </summary>
    private static List<int> Redraws(string[] lines, Footprint[] prints)
    {
        var seen = new HashSet<string>();
        var again = lines.Select(line => !seen.Add(line)).ToArray();
        var normal = new ArraySegment<Footprint>(prints, 0, TextChecker.NormalLevels);
        var daily = new ArraySegment<Footprint>(prints, TextChecker.NormalLevels, prints.Length - TextChecker.NormalLevels);
        var twins = LevelVariety.NearTwins(normal).Concat(LevelVariety.NearTwins(daily)).ToArray();
        var packs = LevelPack.Split(new string[normal.Count], new string[daily.Count]);
        // Packs do not share silhouettes, so each is walked on its own.
        Parallel.ForEach(packs, pack =>
        {
            var text = pack.IsDaily ? daily : normal;
            int offset = pack.IsDaily ? TextChecker.NormalLevels : 0;
            var firsts = new List<int>();
            int repeats = 0, allowed = (int)(pack.Lines.Count * AllowedSilhouetteRepeats);
            for (int k = pack.Offset; k < pack.Offset + pack.Lines.Count; k++)
            {
                if (again[offset + k] || twins[offset + k] >= 0) again[offset + k] = true;
                else if (LevelVariety.SilhouetteRepeatOf(text, k, firsts) < 0) firsts.Add(k);
                else if (repeats < allowed) repeats++;
                else again[offset + k] = true;
            }
        });
        return Enumerable.Range(0, lines.Length).Where(i => again[i]).ToList();
    }
}
