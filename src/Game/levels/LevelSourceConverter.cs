namespace Mahjong.Game.Levels;

/// <summary>
/// Converts a level source file (a header line, then per layer a header line and 16 row strings) into
/// one level line.
/// </summary>
public static class LevelSourceConverter
{
    private const int BlockLength = 17;
    private const int BlockLines = 9 * BlockLength;

    /// <summary>The level line, or null when the source has fewer than the 154 lines it needs.</summary>
    public static string? ToLevelLine(string sourceText)
    {
        string[] lines = LevelLines.SplitPieces(sourceText);
        if (lines.Length < BlockLines + 1) return null;
        var rows = new List<string>(LevelLineParser.RowCount);
        for (int i = 0; i < BlockLines; i++)
        {
            if (i % BlockLength != 0) rows.Add(lines[i + 1]);
        }
        return string.Join(",", rows);
    }
}
