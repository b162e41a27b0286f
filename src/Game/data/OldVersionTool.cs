namespace Mahjong.Game.Data;

/// <summary>
/// Carries an older version's rating record over once: a player who came from it is not asked to rate again.
/// Only the record's presence counts, not its values; it is read and never written.
/// </summary>
public sealed partial class OldVersionTool : Singleton<OldVersionTool>
{
    private const string GameRateClassName = "GameRateClass";

    public GameRateClass? mGameRateClass;

    public void Init()
    {
        // Presence is checked first: an unreadable old record still marks a player of the older version.
        var fromOlderVersion = GameSaveData.Instance?.Exist(GameRateClassName) ?? false;
        mGameRateClass = StoredRecord.Load<GameRateClass>(GameRateClassName);
        if (!fromOlderVersion) return;
        var rating = DataRating.Instance;
        if (rating is null || rating.mDataRating != 0) return;
        rating.mDataRating = -1;
        rating.SaveData();
    }
}
