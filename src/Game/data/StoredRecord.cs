using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// How the stores reach the save store. A text that cannot be read is kept aside; what can still be read of it
/// is saved in its place (one bad entry must not cost the rest), and a text with nothing readable reads as
/// missing, so the store starts from its first-run record without overwriting what the player had. After shutdown has
/// destroyed the save store, loads find nothing and saves are dropped.
/// </summary>
internal static class StoredRecord
{
    public static T? Load<T>(string key)
    {
        var store = GameSaveData.Instance;
        if (store is null) return default;
        try
        {
            return store.Load<T>(key);
        }
        catch (SaveFormatException e)
        {
            return Recover<T>(key, e);
        }
    }

    /// <summary>After a failed load: keeps the text aside and gives (and saves) what can still be read of it.</summary>
    public static T? Recover<T>(string key, SaveFormatException failure)
    {
        var store = GameSaveData.Instance;
        if (store is null) return default;
        var readable = SaveSalvage.TryRead<T>(store.GetData(key), out var salvaged);
        store.MoveAside(key);
        if (!readable)
        {
            Log.Warning($"{key}: unreadable save text kept aside, starting afresh: {failure.Message}");
            return default;
        }
        Log.Warning($"{key}: damaged save text kept aside, its readable parts kept: {failure.Message}");
        store.Save(key, salvaged);
        return salvaged;
    }

    public static void Save<T>(string key, T value) => GameSaveData.Instance?.Save(key, value);
}
