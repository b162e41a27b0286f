using Mahjong.Engine.Platform;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.GameTests.Data;

/// <summary>
/// A device for store tests: a temporary save folder, a clock that moves only when told, and the log's lines.
/// Every <see cref="Restart"/> is a new start of the app: a new scene, and preferences read again from disk.
/// </summary>
public abstract class StoreTest : IDisposable
{
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "mj-data-" + Guid.NewGuid().ToString("N"));
    protected readonly ManualClock clock = new(new DateTime(2025, 3, 10, 9, 30, 0));
    protected readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly PreferencesStore previousPrefs = PreferencesStore.Current;
    private readonly IClock previousClock = Clock.Current;

    protected StoreTest()
    {
        Clock.Current = clock;
        Log.LineWritten += Capture;
        Restart();
    }

    public void Dispose()
    {
        Cleanup();
        Log.LineWritten -= Capture;
        Clock.Current = previousClock;
        PreferencesStore.Current = previousPrefs;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Undoes what a test class set up beyond the device.</summary>
    protected virtual void Cleanup()
    {
    }

    protected void Restart()
    {
        PreferencesStore.Current = new PreferencesStore(folder);
        _ = new SceneTree();
    }

    protected void SetToday(int year, int month, int day) => clock.LocalNow = new DateTime(year, month, day, 9, 30, 0);

    /// <summary>The text on disk under the key, or null when there is none.</summary>
    protected string? Stored(string key)
    {
        var path = PathOf(key);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A device that already holds this text under the key, started afresh.</summary>
    protected void Store(string key, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PathOf(key), text);
        Restart();
    }

    /// <summary>Removes the key's file, so that a later save of it shows.</summary>
    protected void DeleteStored(string key) => File.Delete(PathOf(key));

    /// <summary>Every file of the save folder by name, with its text.</summary>
    protected SortedDictionary<string, string> StoredFiles() =>
        new(Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllText));

    protected int KeptAsideCount(string key) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, key + ".json.corrupt-*").Length : 0;

    protected static string Zeros(int count) => "[" + string.Join(",", Enumerable.Repeat(0, count)) + "]";

    private string PathOf(string key) => Path.Combine(folder, key + ".json");

    private void Capture(LogLevel level, string text) => lines.Add((level, text));
}
