using System.Globalization;
using System.Text;

namespace Mahjong.Engine.Platform;

/// <summary>
/// The device's key-value store of strings: one UTF-8 file per key, <c>&lt;folder&gt;/&lt;key&gt;.json</c>.
/// Keys are read lazily and cached. <see cref="Save"/> replaces each changed file atomically, so a crash leaves
/// either the old or the new text. Disk trouble never reaches the game: values stay in memory and the next
/// save tries again.
/// </summary>
public sealed class PreferencesStore
{
    private const string Extension = ".json";

    /// <summary>
    /// The most a key's file may hold: four times the largest record the game can write (the Custom pack's
    /// 200 boards at their largest, about a megabyte), so a damaged or planted file is refused before it is
    /// read whole.
    /// </summary>
    public const int MaxValueBytes = 4 << 20;

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);
    private static PreferencesStore? current;

    /// <summary>Cached values of the keys read or written so far; null marks a missing key.</summary>
    private readonly Dictionary<string, string?> values = [];
    private readonly HashSet<string> changed = [];
    private readonly HashSet<string> rejectedKeys = [];
    private readonly HashSet<string> movedAside = [];
    private readonly HashSet<string> unreadable = [];
    private readonly string prefsFolder;
    private readonly Func<string, byte[]> readFile;
    private bool saveFailing;

    public PreferencesStore(string prefsFolder) : this(prefsFolder, path => RegularFile.ReadAllBytes(path, MaxValueBytes))
    {
    }

    /// <param name="readFile">reads a key's file; tests replace it to meet errors a test user cannot cause</param>
    internal PreferencesStore(string prefsFolder, Func<string, byte[]> readFile)
    {
        this.prefsFolder = prefsFolder;
        this.readFile = readFile;
    }

    public static PreferencesStore Current
    {
        get => current ??= new PreferencesStore(Path.Combine(DataFolder.Location, "prefs"));
        set => current = value;
    }

    /// <summary>Whether the last save left changes that did not reach the disk.</summary>
    public bool IsSaveFailing => saveFailing;

    /// <summary>Keys whose damaged file was moved aside during this run.</summary>
    public IReadOnlyCollection<string> MovedAsideKeys => movedAside;

    /// <summary>Keys whose file exists but may not be read; their files are left alone for this run.</summary>
    public IReadOnlyCollection<string> UnreadableKeys => unreadable;

    /// <summary>The key's text, or "" when the key is missing.</summary>
    public string GetString(string key) => Value(key) ?? "";

    /// <summary>
    /// The key's text, or "" when the key is missing, for a key this build reads and never writes: a file that
    /// is not text, or is refused by the reader, is left where it is rather than moved aside.
    /// </summary>
    public string GetStringLeftAsIs(string key) => Value(key, keepDamaged: true) ?? "";

    public bool HasKey(string key) => Value(key) != null;

    public void SetString(string key, string value) => Change(key, value ?? "");

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>Writes every changed key to the device; on failure keeps them for the next call.</summary>
    public void Save()
    {
        if (changed.Count == 0) return;
        Exception? failure = null;
        try
        {
            Directory.CreateDirectory(prefsFolder);
            foreach (var key in changed.ToList())
            {
                if (unreadable.Contains(key))
                {
                    failure ??= new UnauthorizedAccessException($"{key} may not be read, so it is not replaced");
                    continue;
                }
                try
                {
                    Write(key, values[key]);
                    changed.Remove(key);
                }
                catch (Exception e) when (IsDiskFailure(e))
                {
                    failure ??= e;
                }
            }
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            failure = e;
        }
        ReportSaveOutcome(failure);
    }

    /// <summary>
    /// Keeps the key's unreadable file as <c>&lt;key&gt;.json.corrupt-&lt;UTC time&gt;</c>, never replacing an
    /// earlier one, and forgets the value.
    /// </summary>
    public void MoveAside(string key)
    {
        key ??= "";
        values[key] = null;
        changed.Remove(key);
        if (!Accepts(key)) return;
        var path = FilePath(key);
        try
        {
            if (!File.Exists(path)) return;
            var target = FreeCorruptName(path);
            File.Move(path, target, overwrite: false);
            movedAside.Add(key);
            Log.Warning($"Preferences: kept the unreadable value of {key} as {target}");
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            Log.Error($"Preferences: could not move the unreadable value of {key} aside: {e.Message}");
        }
    }

    private string? Value(string key, bool keepDamaged = false)
    {
        key ??= "";
        if (!values.TryGetValue(key, out var value))
        {
            value = Accepts(key) ? Read(key, keepDamaged) : null;
            values.TryAdd(key, value);
        }
        return value;
    }

    /// <summary>Rejected keys still hold their value in memory for this run, but never reach the disk.</summary>
    private void Change(string key, string? value)
    {
        key ??= "";
        values[key] = value;
        if (Accepts(key)) changed.Add(key);
    }

    private bool Accepts(string key)
    {
        if (PreferenceKey.IsPlainName(key)) return true;
        if (rejectedKeys.Add(key)) Log.Error($"Preferences: \"{key}\" is not a plain key name; it is not saved");
        return false;
    }

    private string? Read(string key, bool keepDamaged)
    {
        var path = FilePath(key);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = readFile(path);
        }
        catch (RefusedFileException e)
        {
            // No game wrote it (a FIFO, a device, far too large): damage, kept aside like any.
            Log.Warning($"Preferences: {e.Message}");
            if (!keepDamaged) MoveAside(key);
            return null;
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            // Not damage: the file may be fine for its owner (saves restored as another user), so it stays.
            Log.Error($"Preferences: may not read {path}, leaving it untouched: {e.Message}");
            unreadable.Add(key);
            return null;
        }
        try
        {
            var text = StrictUtf8.GetString(bytes);
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException e)
        {
            Log.Warning($"Preferences: cannot read {path}: {e.Message}");
            if (!keepDamaged) MoveAside(key);
            return null;
        }
    }

    private void Write(string key, string? value)
    {
        var path = FilePath(key);
        if (value == null)
        {
            File.Delete(path);
            return;
        }
        AtomicFile.WriteAllText(path, value);
    }

    private void ReportSaveOutcome(Exception? failure)
    {
        if (failure != null && !saveFailing)
            Log.Warning($"Preferences: cannot save to {prefsFolder}, keeping values in memory: {failure.Message}");
        else if (failure == null && saveFailing)
            Log.Info($"Preferences: saved to {prefsFolder} again");
        saveFailing = failure != null;
    }

    private static string FreeCorruptName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        return target;
    }

    private static bool IsDiskFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private string FilePath(string key) => Path.Combine(prefsFolder, key + Extension);
}
