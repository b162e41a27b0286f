using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// Carries an older version's rating record over once: a player who came from it is not asked to rate again.
/// A record read marks such a player, whatever its values; a text that is no such record marks nobody. The
/// record belongs to the older version, so it is only read: never kept aside, mended or written.
/// </summary>
public sealed partial class OldVersionTool : Singleton<OldVersionTool>
{
    private const string GameRateClassName = "GameRateClass";

    public GameRateClass? mGameRateClass;

    public void Init()
    {
        mGameRateClass = ReadOnly();
        if (mGameRateClass is null) return;
        var rating = DataRating.Instance;
        if (rating is null || rating.mDataRating != 0) return;
        rating.mDataRating = -1;
        rating.SaveData();
    }

    private static GameRateClass? ReadOnly()
    {
        try
        {
            return GameSaveData.Instance?.LoadLeftAsIs<GameRateClass>(GameRateClassName);
        }
        catch (SaveFormatException e)
        {
            Log.Warning($"{GameRateClassName}: not an older version's rating record, left as it is: {e.Message}");
            return null;
        }
    }
}
