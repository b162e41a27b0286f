namespace Mahjong.LevelGen;

/// <summary>A named run of level lines: one pack of the normal levels, or the daily boards.</summary>
public sealed record LevelPack(string Name, int FirstNumber, IReadOnlyList<string> Lines)
{
    /// <summary>The 14 packs of the normal levels and the daily boards (line 0 is never played).</summary>
    public static List<LevelPack> Split(IReadOnlyList<string> normal, IReadOnlyList<string> daily)
    {
        var packs = new List<LevelPack>();
        for (int first = 0; first < normal.Count;)
        {
            int size = LevelTarget.PackOf(first).Size;
            packs.Add(new LevelPack($"pack {packs.Count + 1}", first + 1, normal.Skip(first).Take(size).ToList()));
            first += size;
        }
        packs.Add(new LevelPack("daily", 0, daily));
        return packs;
    }
}
