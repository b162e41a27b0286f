namespace Mahjong.Game.Levels;

/// <summary>Cuts a level text into its level lines.</summary>
public static class LevelLines
{
    /// <summary>
    /// The text cut at line ends, empty pieces included. CR LF counts as one line end; a lone CR is kept
    /// as a character of its line.
    /// </summary>
    public static string[] SplitPieces(string text) => text.Replace("\r\n", "\n").Split('\n');

    /// <summary>
    /// The non-empty pieces in text order. Empty lines take no number, so ids do not shift when blank
    /// lines are added; a line of blanks is not empty.
    /// </summary>
    public static List<string> NonEmpty(string[] pieces)
    {
        var lines = new List<string>(pieces.Length);
        foreach (string piece in pieces)
        {
            if (piece.Length > 0) lines.Add(piece);
        }
        return lines;
    }
}
