using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.Platform;

public class WindowPlacementTests
{
    // A landscape monitor, a portrait one to its right and one to its left at negative coordinates.
    private static readonly PixelRect[] Desk = [new(0, 0, 1920, 1080), new(1920, 0, 1080, 1920), new(-1280, 0, 1280, 1024)];

    public static TheoryData<string, WindowPlacement, WindowPlacement> Fits => new()
    {
        { "inside a monitor it stays", new(100, 50, 500, 900, false), new(100, 50, 500, 900, false) },
        { "on the left monitor it stays", new(-1000, 100, 500, 900, false), new(-1000, 100, 500, 900, false) },
        { "across two monitors it moves onto the one it covers most", new(1700, 100, 500, 900, false), new(1920, 100, 500, 900, false) },
        { "off the bottom it moves up", new(100, 900, 500, 900, false), new(100, 180, 500, 900, false) },
        { "taller than its monitor it shrinks to fit", new(100, 100, 600, 1500, false), new(100, 0, 600, 1080, false) },
        { "on a monitor that is gone it is centred on the first", new(5000, 5000, 500, 900, false), new(710, 90, 500, 900, false) },
        { "full screen on a gone monitor stays full screen", new(5000, 0, 500, 900, true), new(710, 90, 500, 900, true) },
        { "smaller than the smallest window it grows", new(100, 100, 200, 300, false), new(100, 100, 360, 640, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_remembered_window_is_fitted_to_the_monitors_present(string why, WindowPlacement remembered, WindowPlacement expected)
    {
        Assert.True(expected == remembered.FitTo(Desk), why);
    }

    public static TheoryData<string, WindowPlacement?, (int, int)?, (int, int), (int, int)> Openings => new()
    {
        { "the remembered size comes first", new(100, 50, 500, 900, false), (700, 1000), (1080, 1920), (500, 900) },
        { "a remembered size too small is grown", new(100, 50, 200, 300, true), null, (1080, 1920), (360, 640) },
        { "a remembered portrait window stays portrait on a landscape screen", new(100, 50, 500, 900, false), null, (1920, 1080), (500, 900) },
        { "then the size asked for", null, (700, 1000), (1080, 1920), (700, 1000) },
        { "else 85 % of a portrait screen's height at 9:16", null, null, (1080, 1920), (918, 1632) },
        { "and 85 % of a landscape screen's height at 16:9", null, null, (1920, 1080), (1632, 918) },
        { "no wider than 85 % of a narrow landscape screen", null, null, (1280, 1024), (1088, 870) },
        { "of a 1280-high portrait screen when its size is unknown", null, null, (0, 0), (612, 1088) },
        { "a remembered size larger than the screen is fitted to it", new(0, 0, WindowPlacement.MaxSide, WindowPlacement.MaxSide, false), null, (1080, 1920), (1080, 1920) },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_window_opens_at_the_size_it_will_be_given(string why, WindowPlacement? remembered, (int, int)? asked, (int, int) screen, (int, int) expected)
    {
        Assert.True(expected == WindowPlacement.OpeningSize(remembered, asked, screen), why);
    }

    [Fact]
    public void Without_monitor_information_only_the_smallest_size_is_kept()
    {
        Assert.Equal(new WindowPlacement(-40, 7, 360, 640, true), new WindowPlacement(-40, 7, 10, 10, true).FitTo([]));
    }

    [Fact]
    public void A_placement_survives_a_save_and_a_load()
    {
        using var temp = new TempFolder();
        var store = new WindowPlacementStore(temp.Combine("config", "MahjongLanterns", "window.json"));
        Assert.Null(store.Load());

        store.Save(new WindowPlacement(-300, 20, 540, 960, true));

        Assert.Equal(new WindowPlacement(-300, 20, 540, 960, true), store.Load());
        Assert.Equal(["window.json"], Directory.GetFiles(temp.Combine("config", "MahjongLanterns")).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"Height\":960,\"FullScreen\":true,\"Y\":20,\"X\":-300,\"Width\":540}")]
    [InlineData("\uFEFF{ \"X\": -300, \"Y\": 20, \"Width\": 540, \"Height\": 960, \"FullScreen\": true }")]
    [InlineData("{\"X\":-300,\"Y\":20,\"Note\":{\"a\":[1,2]},\"Width\":540,\"Height\":960,\"FullScreen\":true}")]
    public void A_file_written_by_hand_is_read_in_any_order_with_unknown_fields_skipped(string text)
    {
        Assert.Equal(new WindowPlacement(-300, 20, 540, 960, true), LoadFrom(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage{")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":-5,\"Height\":900,\"FullScreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":500,\"Height\":99999,\"FullScreen\":false}")]
    [InlineData("{\"X\":-2147483648,\"Y\":0,\"Width\":500,\"Height\":900,\"FullScreen\":false}")]
    [InlineData("{\"X\":\"left\",\"Y\":0,\"Width\":500,\"Height\":900,\"FullScreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":500.5,\"Height\":900,\"FullScreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":500,\"Height\":900,\"FullScreen\":\"yes\"}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":500,\"Height\":900,")]
    public void A_bad_file_is_no_memory(string text)
    {
        Assert.Null(LoadFrom(text));
    }

    [Theory]
    [InlineData("FIFO")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void A_special_file_is_no_memory_at_once(string file)
    {
        using var temp = new TempFolder();
        var path = temp.Combine("window.json");
        NonRegularFile.Place(path, file);

        Assert.Null(NonRegularFile.Within2Seconds(() => new WindowPlacementStore(path).Load()));
    }

    private static WindowPlacement? LoadFrom(string text)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.Combine("window.json"), text);
        return new WindowPlacementStore(temp.Combine("window.json")).Load();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_leaves_the_window_unremembered_without_throwing()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.Combine("config"), "a file where the folder should be");
        var store = new WindowPlacementStore(temp.Combine("config", "window.json"));

        store.Save(new WindowPlacement(0, 0, 500, 900, false));

        Assert.Null(store.Load());
    }

    [Theory]
    [InlineData("/cfg/home", "/cfg/home")]
    [InlineData(null, "/home/me/.config")]
    [InlineData("relative/cfg", "/home/me/.config")]
    public void Linux_config_follows_xdg_config_home_when_it_is_absolute(string? xdgConfigHome, string expected)
    {
        Assert.Equal(expected, ConfigFolder.LinuxConfigRoot(xdgConfigHome, "/home/me"));
    }
}
