using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game;
using Mahjong.Game.Data;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.GameTests.Data;

public sealed class SingletonAndSaveStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "mj-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel Level, string Text)> lines = new();
    private readonly PreferencesStore previous = PreferencesStore.Current;

    public SingletonAndSaveStoreTests()
    {
        PreferencesStore.Current = new PreferencesStore(folder);
        Log.LineWritten += Capture;
    }

    public void Dispose()
    {
        Log.LineWritten -= Capture;
        PreferencesStore.Current = previous;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    private void Capture(LogLevel level, string text) => lines.Add((level, text));

    public sealed class Counter : Singleton<Counter>
    {
        public int Loaded { get; private set; }
        protected override void Awake() => Loaded = GameSaveData.Instance!.Load<int>("CounterKey") + 1;
    }

    public sealed class Record
    {
        public int hints = 5;
        public List<int> bgs = new() { 2, 1 };
    }

    [Fact]
    public void First_instance_is_created_on_its_own_named_object_after_its_creation_hook_ran()
    {
        _ = new SceneTree();
        GameSaveData.Instance!.Save("CounterKey", 41);
        var counter = Counter.Instance!;
        Assert.Equal("(singleton) Counter", counter.GameObject.Name);
        Assert.True(counter.GameObject.DontDestroyOnLoad);
        Assert.Equal(42, counter.Loaded);
        Assert.Same(counter, Counter.Instance);
        Assert.Contains(lines, l => l.Text.StartsWith("[Singleton] An instance of Counter", StringComparison.Ordinal));
    }

    [Fact]
    public void After_its_instance_is_destroyed_a_class_returns_nothing_and_other_classes_still_work()
    {
        var scene = new SceneTree();
        var counter = Counter.Instance!;
        SceneObject.Destroy(counter.GameObject);
        scene.FlushDestroyed();
        Assert.Null(Counter.Instance);
        Assert.Contains(lines, l => l.Level == LogLevel.Warning &&
            l.Text == "[Singleton] Instance 'Counter' already destroyed on application quit. Won't create again - returning null.");
        Assert.NotNull(GameSaveData.Instance);
    }

    [Fact]
    public void Two_components_in_the_scene_log_the_error_and_the_first_is_used()
    {
        _ = new SceneTree();
        var first = new GameObject("first").AddComponent<Counter>();
        new GameObject("second").AddComponent<Counter>();
        Assert.Same(first, Counter.Instance);
        Assert.Contains(lines, l => l.Level == LogLevel.Error &&
            l.Text == "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
    }

    [Fact]
    public void One_placed_instance_is_found_and_logged()
    {
        _ = new SceneTree();
        var placed = new GameObject("Speaker").AddComponent<Counter>();
        Assert.Same(placed, Counter.Instance);
        Assert.Contains(lines, l => l.Text == "[Singleton] Using instance already created: Speaker");
    }

    [Fact]
    public void SaveStore_round_trips_records_and_keeps_only_the_last_text()
    {
        _ = new SceneTree();
        var store = GameSaveData.Instance!;
        Assert.False(store.Exist("UserData"));
        Assert.Null(store.Load<Record>("UserData"));
        Assert.Equal(0, store.Load<int>("DataRatingName"));
        Assert.Equal("", store.GetData("UserData"));

        store.Save("UserData", new Record { hints = 3 });
        store.Save("UserData", new Record { hints = 7, bgs = new() { 1 } });
        Assert.Equal("{\"hints\":7,\"bgs\":[1]}", store.GetData("UserData"));
        Assert.Equal(7, store.Load<Record>("UserData")!.hints);
        Assert.Equal("{\"hints\":7,\"bgs\":[1]}", File.ReadAllText(Path.Combine(folder, "UserData.json")));
    }

    [Fact]
    public void Callbacks_run_every_handler_in_order_and_assignment_replaces_them()
    {
        var order = new List<int>();
        Callback<int> cb = i => order.Add(i * 1);
        cb += i => order.Add(i * 10);
        cb(2);
        cb = i => order.Add(-i);
        cb(3);
        Assert.Equal(new[] { 2, 20, -3 }, order);
    }
}
