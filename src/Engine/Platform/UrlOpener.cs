using System.Diagnostics;

namespace Mahjong.Engine.Platform;

/// <summary>
/// Hands an address to the desktop's opener as one argument, never through a shell, so nothing in the
/// address can become a command. Failure is logged and harmless.
/// </summary>
public static class UrlOpener
{
    /// <summary>Replaced by tests to see what would be opened.</summary>
    public static Func<string, bool>? Override { get; set; }

    /// <summary>The program that opens addresses; the desktop's own unless set.</summary>
    public static string? Command { get; set; }

    public static bool Open(string url)
    {
        if (Override is not null) return Override(url);
        if (string.IsNullOrWhiteSpace(url) || url.Contains('\n') || url.Contains('\0'))
        {
            Log.Warning("Refusing to open an empty or malformed address.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo { FileName = Command ?? Opener(), UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
