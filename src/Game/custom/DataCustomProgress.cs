using Mahjong.Game.Data;

namespace Mahjong.Game.Custom;

/// <summary>
/// Best stars and times on the custom boards, under a save key of their own and by board key, so they
/// survive a damaged boards record: the same board imported again finds its results.
/// </summary>
public sealed class DataCustomProgress : Singleton<DataCustomProgress>
{
    public const string SaveKey = "CustomBoardTimes";

    public List<DataCustomLevel> mLevels = [];

    protected override void Awake()
    {
        var stored = StoredRecord.Load<List<DataCustomLevel>>(SaveKey);
        mLevels = stored?.Where(Sound).ToList() ?? [];
        if (stored is not null && mLevels.Count != stored.Count) StoredRecord.Save(SaveKey, mLevels);
    }

    public DataCustomLevel? Find(string key) => mLevels.Find(level => level.key == key);

    /// <summary>Records a win: the board keeps its best stars and its best time.</summary>
    public void CompleteBoard(string key, int stars, int time)
    {
        var level = Find(key);
        if (level is null)
        {
            level = new DataCustomLevel { key = key };
            mLevels.Add(level);
        }
        level.levelStars = Math.Max(level.levelStars, Math.Clamp(stars, 1, 3));
        time = Math.Clamp(time, 0, DataGameProgress.MaxTime);
        if (level.levelTime == 0 || time < level.levelTime) level.levelTime = time;
        StoredRecord.Save(SaveKey, mLevels);
    }

    /// <summary>Forgets a board's best result, as when the board itself is deleted.</summary>
    public void Forget(string key)
    {
        if (mLevels.RemoveAll(level => level.key == key) > 0) StoredRecord.Save(SaveKey, mLevels);
    }

    private static bool Sound(DataCustomLevel? level) =>
        level is not null && level.key.Length > 0 && level.levelStars is >= 1 and <= 3 && level.levelTime is >= 0 and <= DataGameProgress.MaxTime;
}
