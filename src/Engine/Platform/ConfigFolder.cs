namespace Mahjong.Engine.Platform;

/// <summary>
/// Where the game keeps settings of this machine rather than the player's progress (the window's place):
/// the user's config folder plus "MahjongLanterns", apart from the saves in the data folder.
/// </summary>
public static class ConfigFolder
{
    public static string Location =>
        Path.Combine(DataFolder.UserFolder(Environment.SpecialFolder.LocalApplicationData, Path.Combine("Library", "Preferences"), "XDG_CONFIG_HOME", LinuxConfigRoot), DataFolder.GameFolderName);

    internal static string LinuxConfigRoot(string? xdgConfigHome, string home) =>
        DataFolder.XdgBaseDirectory(xdgConfigHome, Path.Combine(home, ".config"));
}
