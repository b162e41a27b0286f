using System.Globalization;
using System.Text;

namespace Mahjong.Game.Custom;

/// <summary>A board's name as the game shows it: printable, on one line, not too long to show.</summary>
public static class CustomBoardName
{
    public const int MaxLength = 40;

    /// <summary>
    /// Control characters become spaces and invisible format characters (direction overrides, zero-width
    /// spaces and joiners) go, so a name shows as it is stored; a long name is cut between whole letters.
    /// </summary>
    public static string Clean(string? name, string fallback)
    {
        var kept = new StringBuilder();
        foreach (char c in name ?? "")
        {
            if (char.IsControl(c)) kept.Append(' ');
            else if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.Format) kept.Append(c);
        }
        var words = string.Join(' ', kept.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var shown = CutBetweenLetters(words).TrimEnd();
        return shown.Length > 0 ? shown : fallback;
    }

    /// <summary>A layout file's name without its folder and ending, its underscores as spaces.</summary>
    public static string FromFileName(string path)
    {
        var stem = Path.GetFileNameWithoutExtension(path).Replace('_', ' ');
        return Clean(stem.Length > 0 ? char.ToUpperInvariant(stem[0]) + stem[1..] : stem, "Board");
    }

    // Whole text elements (a letter with its accents, an emoji with its surrogates) up to the length.
    private static string CutBetweenLetters(string text)
    {
        if (text.Length <= MaxLength) return text;
        int end = 0;
        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext() && letters.ElementIndex + letters.GetTextElement().Length <= MaxLength)
            end = letters.ElementIndex + letters.GetTextElement().Length;
        return text[..end];
    }
}
