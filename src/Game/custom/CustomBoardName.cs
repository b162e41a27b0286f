namespace Mahjong.Game.Custom;

/// <summary>A board's name as the game shows it: printable, on one line, not too long to show.</summary>
public static class CustomBoardName
{
    public const int MaxLength = 40;

    public static string Clean(string? name, string fallback)
    {
        var kept = new string((name ?? "").Select(c => char.IsControl(c) ? ' ' : c).ToArray());
        kept = string.Join(' ', kept.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (kept.Length > MaxLength) kept = kept[..MaxLength].TrimEnd();
        return kept.Length > 0 ? kept : fallback;
    }

    /// <summary>A layout file's name without its folder and ending, its underscores as spaces.</summary>
    public static string FromFileName(string path)
    {
        var stem = Path.GetFileNameWithoutExtension(path).Replace('_', ' ');
        return Clean(stem.Length > 0 ? char.ToUpperInvariant(stem[0]) + stem[1..] : stem, "Board");
    }
}
