namespace Mahjong.Game.Levels;

/// <summary>One numbered series of level source files and the output file its lines go to.</summary>
public sealed record LevelSourceSet(string SourcePath, string NamePrefix, int Count, string OutputName)
{
    /// <summary>The sets in the order the content tool converts them.</summary>
    public static IReadOnlyList<LevelSourceSet> All { get; } =
    [
        new("Level/old/", "", 300, "old"),
        new("Level/new/", "new-", 1200, "new"),
        new("Level/pack1/", "pack1-", 200, "pack1"),
        new("Level/pack2/", "pack2-", 200, "pack2"),
        new("Level/pack3/", "pack3-", 200, "pack3"),
        new("Level/daily/", "daily-", 430, "daily"),
    ];

    /// <summary>Resource path of source number (from 1), padded to three digits: new-007, new-042, new-1200.</summary>
    public string SourceFile(int number) => SourcePath + NamePrefix + number.ToString("D3");
}
