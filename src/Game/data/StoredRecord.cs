using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// How the stores reach the save store. A text that cannot be read is kept aside and reads as missing, so the
/// store starts from its first-run record without overwriting what the player had. After shutdown has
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
            Log.Warning($"{key}: unreadable save text kept aside, starting afresh: {e.Message}");
            store.MoveAside(key);
            return default;
        }
    }

    public static void Save<T>(string key, T value) => GameSaveData.Instance?.Save(key, value);
}
