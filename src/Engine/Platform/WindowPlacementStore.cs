using System.Globalization;

namespace Mahjong.Engine.Platform;

/// <summary>
/// Remembers the window's placement between starts in one small file. A missing, unreadable or nonsensical
/// file means "no memory" (the window opens at its default place); trouble writing it is logged and
/// otherwise ignored, since it must never stop the game from closing.
/// </summary>
public sealed class WindowPlacementStore(string path)
{
    public static WindowPlacementStore ForUser() => new(Path.Combine(ConfigFolder.Location, "window.json"));

    // The five fields take under a hundred bytes; room for spacing added by hand.
    private const int MaxBytes = 4096;

    public WindowPlacement? Load()
    {
        try
        {
            var placement = Read(RegularFile.ReadAllText(path, MaxBytes));
            return placement is { Width: > 0 and <= WindowPlacement.MaxSide, Height: > 0 and <= WindowPlacement.MaxSide }
                && Math.Abs((long)placement.X) <= WindowPlacement.MaxSide * 4L && Math.Abs((long)placement.Y) <= WindowPlacement.MaxSide * 4L
                ? placement
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// The placement's five fields read straight off the text, as <see cref="Save"/> writes them, in any order
    /// and spacing; a missing one is zero. It is read before the window opens, where the JSON reader's first
    /// use costs some 20 ms.
    /// </summary>
    private static WindowPlacement? Read(string text)
    {
        text = text.Trim();
        if (!text.StartsWith('{') || !text.EndsWith('}')) return null;
        return new WindowPlacement(Number(text, nameof(WindowPlacement.X)), Number(text, nameof(WindowPlacement.Y)),
            Number(text, nameof(WindowPlacement.Width)), Number(text, nameof(WindowPlacement.Height)),
            bool.Parse(Value(text, nameof(WindowPlacement.FullScreen)) is { IsEmpty: false } b ? b : "false"));
    }

    private static int Number(string text, string name) =>
        Value(text, name) is { IsEmpty: false } v ? int.Parse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) : 0;

    /// <summary>The text of a field's value, empty when the field is missing.</summary>
    /// <exception cref="FormatException">The name is not followed by a value.</exception>
    private static ReadOnlySpan<char> Value(string text, string name)
    {
        int at = text.IndexOf($"\"{name}\"", StringComparison.Ordinal);
        if (at < 0) return default;
        var rest = text.AsSpan(at + name.Length + 2).TrimStart();
        if (!rest.StartsWith(":")) throw new FormatException($"\"{name}\" has no value");
        rest = rest[1..];
        int end = rest.IndexOfAny(',', '}');
        return end < 0 ? throw new FormatException($"\"{name}\" has no end") : rest[..end].Trim();
    }

    /// <summary>
    /// The five fields written by hand, as <see cref="Read"/> reads them: the published game is trimmed, and
    /// the serializer's reflection is switched off there.
    /// </summary>
    private static string Write(WindowPlacement p) => FormattableString.Invariant(
        $"{{\"X\":{p.X},\"Y\":{p.Y},\"Width\":{p.Width},\"Height\":{p.Height},\"FullScreen\":{(p.FullScreen ? "true" : "false")}}}");

    public void Save(WindowPlacement placement)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.WriteAllText(path, Write(placement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window: cannot remember the window in {path}: {e.Message}");
        }
    }
}
