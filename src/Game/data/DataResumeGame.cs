using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// The game left unfinished, kept under a key of its own after every change to its board. A text that cannot be
/// read, or a board that cannot be put back, is kept aside and the game dropped with a log line: an unfinished
/// board is not worth salvaging in parts.
/// </summary>
public sealed class DataResumeGame : Singleton<DataResumeGame>
{
    public const string SaveName = "ResumeGame";

    /// <summary>The stored game, or null when there is none or its text cannot be read.</summary>
    public ResumeGameSave? Load()
    {
        var store = GameSaveData.Instance;
        if (store is null) return null;
        try
        {
            return store.Load<ResumeGameSave>(SaveName);
        }
        catch (SaveFormatException e)
        {
            store.MoveAside(SaveName);
            Log.Warning($"{SaveName}: the unfinished game is dropped, its text cannot be read: {e.Message}");
            return null;
        }
    }

    public bool Exists => GameSaveData.Instance?.Exist(SaveName) ?? false;

    public void Save(ResumeGameSave game) => StoredRecord.Save(SaveName, game);

    /// <summary>Keeps a game that can no longer be put back aside, saying why.</summary>
    public void Drop(string reason)
    {
        Log.Warning($"{SaveName}: the unfinished game is dropped, {reason}");
        GameSaveData.Instance?.MoveAside(SaveName);
    }

    public void Clear()
    {
        if (Exists) GameSaveData.Instance!.Delete(SaveName);
    }
}
