namespace Mahjong.Tools.LevelGen;

/// <summary>A named run of level lines: one pack of the normal levels, or the daily boards.</summary>
public sealed record LevelPack(string Name, int FirstNumber, IReadOnlyList<string> Lines)
{
    public const string DailyName = "daily";

    public bool IsDaily => Name == DailyName;

    /// <summary>Where the pack's first line sits in its text.</summary>
    public int Offset => IsDaily ? 0 : FirstNumber - 1;

    /// <summary>The number the player sees for a line of the pack's text.</summary>
    public int NumberOf(int index) => index + FirstNumber - Offset;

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
        packs.Add(new LevelPack(DailyName, 0, daily));
        return packs;
    }
}
