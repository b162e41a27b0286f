using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Platform;
using Mahjong.Game;
using Mahjong.Game.Ads.House;
using Mahjong.Game.UI;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.GameTests.Ui;

/// <summary>The real main scene on the headless backend, with its saves in a temporary folder.</summary>
internal sealed class StartUpRig : IDisposable
{
    private readonly PreferencesStore previousStore = PreferencesStore.Current;
    private readonly IClock previousClock = Clock.Current;

    public StartUpRig(int width = 720, int height = 1280, DateTime? today = null, string? dataFolder = null, float adFill = 0)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("mj-startup-").FullName;
        PreferencesStore.Current = new PreferencesStore(Path.Combine(DataFolder, "prefs"));
        Clock.Current = new ManualClock(today ?? new DateTime(2026, 3, 10, 9, 0, 0));
        // House ads find no fill unless a test asks for them: an ad over the screen would take its taps.
        HouseMobileAds.Supply = new HouseAdSupply { FillRate = adFill };
        NimbaHouseSdk.Supply = new HouseAdSupply { FillRate = adFill };
        NimbaHouseSdk.Reset();
        (Scene, Control) = GameBoot.Build();
        Backend = new HeadlessBackend(width, height);
        Host = new GameHost(Backend, Scene);
        Log.Enabled = true;
        Log.WriteToConsole = false;
    }

    public string DataFolder { get; }
    public SceneTree Scene { get; }
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public UIControl Control { get; }

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Host.RunFrame();
        }
        Assert.Fail("condition not reached");
    }

    /// <summary>A first start greets the player with the login strip over the home screen; this closes it.</summary>
    public void PutAwayLoginStrip()
    {
        RunUntil(() => Control.uiDailyLogin != null);
        Control.uiDailyLogin!.Close(false);
        RunUntil(() => Control.uiDailyLogin == null);
    }

    public void Dispose()
    {
        Scene.DestroyAll();
        UIControl.gUIControl = null;
        PreferencesStore.Current = previousStore;
        Clock.Current = previousClock;
        HouseMobileAds.Supply = new HouseAdSupply();
        NimbaHouseSdk.Supply = new HouseAdSupply();
        Log.Enabled = true;
        Log.WriteToConsole = true;
    }
}
