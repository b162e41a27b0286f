using Mahjong.Engine.Platform;
using Mahjong.Rules;

namespace Mahjong.Game.Data;

/// <summary>
/// Progress through the 1,800 normal levels, kept as two lists: packs 0–9 and the later packs 10–13, which
/// came in a later version and so have their own save key. A record is found by its position, never by its id.
/// </summary>
public sealed class DataGameProgress : Singleton<DataGameProgress>
{
    private const string DataLevelsName = "DataLevelsName";
    private const string NewPackLevelsName = "NewPackLevelsName";
    private const int FirstPacksLevels = LevelIds.FirstPacksLevels;
    private const int NewPacksLevels = LevelIds.LevelCount - FirstPacksLevels;

    /// <summary>A day; any longer best time shows as "60:00" anyway.</summary>
    public const int MaxTime = 86400;

    public List<DataLevel> mDataLevels = [];
    public List<DataLevel> mNewPackLevels = [];

    protected override void Awake() => InitData();

    private void InitData()
    {
        mDataLevels = LoadList(DataLevelsName, FirstPacksLevels, id => new DataLevel(id));
        mNewPackLevels = LoadList(NewPackLevelsName, NewPacksLevels, i => new DataLevel(FirstPacksLevels + i, i));
    }

    private void Save() => StoredRecord.Save(DataLevelsName, mDataLevels);

    private void SaveNewPack() => StoredRecord.Save(NewPackLevelsName, mNewPackLevels);

    /// <summary>All 1,800 records in id order; the records are the store's own, for reading only.</summary>
    public List<DataLevel> GetAllDataLevels()
    {
        var all = new List<DataLevel>(FirstPacksLevels + NewPacksLevels);
        all.AddRange(mDataLevels);
        all.AddRange(mNewPackLevels);
        return all;
    }

    public int GetDataLevelState(int id) => Find(id)?.levelState ?? 0;

    /// <summary>Records a win: the level is completed, keeps its best stars and time, and opens the next one.</summary>
    public void CompleteLevel(int id, int stars, int time)
    {
        var level = Find(id);
        if (level is null) return;
        var inFirstList = id < FirstPacksLevels;
        var list = inFirstList ? mDataLevels : mNewPackLevels;

        level.levelState = 2;
        if (level.levelStars < stars) level.levelStars = stars;
        // A stored 0 is no time yet.
        if (level.levelTime == 0 || time < level.levelTime) level.levelTime = time;

        var next = (inFirstList ? id : id - FirstPacksLevels) + 1;
        if (next < list.Count && list[next].levelState == 0) list[next].levelState = 1;

        if (inFirstList) Save();
        else SaveNewPack();
    }

    /// <summary>The stars of all completed levels.</summary>
    public int GetLevelStars()
    {
        var total = 0;
        foreach (var level in mDataLevels) if (level.levelState == 2) total += level.levelStars;
        foreach (var level in mNewPackLevels) if (level.levelState == 2) total += level.levelStars;
        return total;
    }

    private DataLevel? Find(int id)
    {
        if (id >= 0 && id < FirstPacksLevels) return mDataLevels[id];
        if (id >= FirstPacksLevels && id < FirstPacksLevels + NewPacksLevels) return mNewPackLevels[id - FirstPacksLevels];
        Log.Warning($"DataGameProgress: there is no level {id}");
        return null;
    }

    private static List<DataLevel> LoadList(string key, int count, Func<int, DataLevel> firstRun)
    {
        var stored = StoredRecord.Load<List<DataLevel>>(key);
        var list = ListMending.Fit(stored, count, firstRun, out var mended);
        mended |= MendEntries(list, firstRun);
        if (stored is not null && mended)
        {
            OpenLevelsAfterCompletedOnes(list);
            Log.Warning($"{key}: mended a stored list of {stored.Count} levels to {count}");
        }
        if (mended) StoredRecord.Save(key, list);
        return list;
    }

    /// <summary>Each entry gets the id of its place and its fields in range; an unknown state starts afresh.</summary>
    private static bool MendEntries(List<DataLevel> list, Func<int, DataLevel> firstRun)
    {
        var mended = false;
        for (var i = 0; i < list.Count; i++)
        {
            var level = list[i];
            var fresh = firstRun(i);
            var state = level.levelState is >= 0 and <= 2 ? level.levelState : fresh.levelState;
            var stars = Math.Clamp(level.levelStars, 0, 3);
            var time = Math.Clamp(level.levelTime, 0, MaxTime);
            if ((level.id, level.levelState, level.levelStars, level.levelTime) == (fresh.id, state, stars, time)) continue;
            (level.id, level.levelState, level.levelStars, level.levelTime) = (fresh.id, state, stars, time);
            mended = true;
        }
        return mended;
    }

    // A completed level always has its successor open; refilled entries must not lock the player out.
    private static void OpenLevelsAfterCompletedOnes(List<DataLevel> list)
    {
        for (var i = 1; i < list.Count; i++)
            if (list[i - 1].levelState == 2 && list[i].levelState == 0) list[i].levelState = 1;
    }
}
