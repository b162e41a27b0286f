namespace Mahjong.Engine.Platform;

/// <summary>Where the game keeps its files on this device: the user's data folder plus "MahjongLanterns".</summary>
public static class DataFolder
{
    public const string GameFolderName = "MahjongLanterns";

    public static string Location => Path.Combine(UserDataRoot(), GameFolderName);

    private static string UserDataRoot()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        return LinuxDataRoot(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The XDG base directory rule: a relative or empty XDG_DATA_HOME is ignored.</summary>
    internal static string LinuxDataRoot(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
}
