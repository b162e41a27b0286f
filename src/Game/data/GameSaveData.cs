using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// The save store: one JSON text per save key in the device's preferences, flushed to disk on every save.
/// </summary>
public sealed class GameSaveData : Singleton<GameSaveData>
{
    private static PreferencesStore Prefs => PreferencesStore.Current;

    /// <summary>Runs before each write to the device, with its key: a test stops there to see what a kill would leave.</summary>
    internal static Action<string>? BeforeWrite { get; set; }

    public void Save<T>(string name, T data)
    {
        BeforeWrite?.Invoke(name);
        Prefs.SetString(name, SaveJson.Serialize(data));
        Prefs.Save();
    }

    /// <summary>
    /// The record under name; the empty value of T when nothing is stored. A text that is not a T throws
    /// <see cref="SaveFormatException"/> for the caller to handle.
    /// </summary>
    public T? Load<T>(string name)
    {
        var text = Prefs.GetString(name);
        return text.Length == 0 ? default : SaveJson.Deserialize<T>(text);
    }

    /// <summary>
    /// Like <see cref="Load{T}"/>, for a key this build only reads: its file stays exactly as it is, even when
    /// it is no text at all (which reads as nothing stored).
    /// </summary>
    public T? LoadLeftAsIs<T>(string name)
    {
        var text = Prefs.GetStringLeftAsIs(name);
        return text.Length == 0 ? default : SaveJson.Deserialize<T>(text);
    }

    public string GetData(string name) => Prefs.GetString(name);

    public bool Exist(string name) => Prefs.HasKey(name);

    /// <summary>Removes the key's text from the device.</summary>
    public void Delete(string name)
    {
        BeforeWrite?.Invoke(name);
        Prefs.DeleteKey(name);
        Prefs.Save();
    }

    /// <summary>Keeps an unreadable text aside, so a first-run record can take its key without losing it.</summary>
    public void MoveAside(string name) => Prefs.MoveAside(name);
}
