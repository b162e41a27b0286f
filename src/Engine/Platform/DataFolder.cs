namespace Mahjong.Engine.Platform;

/// <summary>Where the game keeps its files on this device: the user's data folder plus "MahjongLanterns".</summary>
public static class DataFolder
{
    public const string GameFolderName = "MahjongLanterns";

    public static string Location =>
        Path.Combine(UserFolder(Environment.SpecialFolder.ApplicationData, Path.Combine("Library", "Application Support"), "XDG_DATA_HOME", LinuxDataRoot), GameFolderName);

    internal static string LinuxDataRoot(string? xdgDataHome, string home) =>
        XdgBaseDirectory(xdgDataHome, Path.Combine(home, ".local", "share"));

    /// <summary>One of the user's folders as this system names it: a special folder on Windows, a folder
    /// under the home on macOS, an XDG base directory on Linux.</summary>
    internal static string UserFolder(Environment.SpecialFolder windows, string underMacHome, string xdgVariable, Func<string?, string, string> linux)
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(windows);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, underMacHome);
        return linux(Environment.GetEnvironmentVariable(xdgVariable), home);
    }

    /// <summary>The XDG base directory rule: a relative or empty setting is ignored.</summary>
    internal static string XdgBaseDirectory(string? setting, string fallback) =>
        !string.IsNullOrEmpty(setting) && Path.IsPathRooted(setting) ? setting : fallback;
}
