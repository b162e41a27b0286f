using Mahjong.Engine.Platform;

namespace Mahjong.EngineTests.Platform;

public class DataFolderTests
{
    [Theory]
    [InlineData("/data/home", "/data/home")]
    [InlineData(null, "/home/me/.local/share")]
    [InlineData("", "/home/me/.local/share")]
    [InlineData("relative/path", "/home/me/.local/share")]
    public void Linux_data_follows_xdg_data_home_when_it_is_absolute(string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DataFolder.LinuxDataRoot(xdgDataHome, "/home/me"));
    }

    [Fact]
    public void The_default_store_saves_under_the_game_folder_of_the_user_data()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();

        using (var child = SaveChildProcess.StartReady(0, prefsFolder: null, xdgDataHome: temp.Path))
            child.Kill();

        Assert.True(File.Exists(temp.Combine("MahjongLanterns", "prefs", "crash0.json")));
    }
}
