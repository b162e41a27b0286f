using Mahjong.Engine.Platform;
using Mahjong.Game.Ads;
using Mahjong.Game.Ads.House;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.GameTests.Ads;

/// <summary>
/// A bare scene with the ad controller, its saves in a temporary folder and both house networks answering
/// after short virtual delays; frames advance game time by a fixed step.
/// </summary>
internal sealed class AdRig : IDisposable
{
    private readonly PreferencesStore previousStore = PreferencesStore.Current;
    private readonly IClock previousClock = Clock.Current;

    public AdRig(string? dataFolder = null, float fill = 1)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("mj-ads-").FullName;
        PreferencesStore.Current = new PreferencesStore(Path.Combine(DataFolder, "prefs"));
        Clock.Current = new ManualClock(new DateTime(2026, 3, 10, 9, 0, 0));
        HouseMobileAds.Supply = new HouseAdSupply { FillRate = fill, Random = new Random(7) };
        NimbaHouseSdk.Supply = new HouseAdSupply { FillRate = fill, Random = new Random(7) };
        NimbaHouseSdk.Reset();
        Scene = new SceneTree();
        Log.Enabled = true;
        Log.WriteToConsole = false;
        Events = new List<AdControl.AdEvent>();
    }

    public string DataFolder { get; }
    public SceneTree Scene { get; }
    public AdControl Ads => AdControl.Instance!;

    /// <summary>Every event the adapters passed on, when <see cref="Record"/> has wired them.</summary>
    public List<AdControl.AdEvent> Events { get; }

    /// <summary>Starts both networks with a receiver that records each event, then hands it to the controller.</summary>
    public void Record()
    {
        void Receive(AdControl.AdEvent e)
        {
            Events.Add(e);
            Ads.HandleAdEvent(e);
        }
        Admob.Instance!.InitSdk("house-app", Receive);
        NimbaAds.Instance!.InitSdk("1234567", Receive);
    }

    public void RunSeconds(float seconds, float step = 0.05f)
    {
        for (float t = 0; t < seconds; t += step) Scene.Tick(step);
    }

    /// <summary>Runs frames until the condition holds, also waiting on real time for HTTP answers.</summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 10)
    {
        var started = DateTime.UtcNow;
        while (!condition())
        {
            if ((DateTime.UtcNow - started).TotalSeconds > realSeconds) Assert.Fail("condition not reached");
            Scene.Tick(1 / 60f);
            Thread.Sleep(1);
        }
    }

    public HouseAdOverlay? Overlay => HouseAdStage.Instance?.Overlay;

    public void Dispose()
    {
        Scene.DestroyAll();
        PreferencesStore.Current = previousStore;
        Clock.Current = previousClock;
        HouseMobileAds.Supply = new HouseAdSupply();
        NimbaHouseSdk.Supply = new HouseAdSupply();
        AdControl.RequestTimeout = TimeSpan.FromSeconds(4);
        Log.WriteToConsole = true;
    }
}
