using Mahjong.Rules;

namespace Mahjong.Game.Data;

/// <summary>The progress of one normal level: its state (0 locked, 1 open, 2 completed), best stars and best time.</summary>
public sealed class DataLevel
{
    public int id;
    public int levelState;
    public int levelStars;
    public int levelTime;

    public DataLevel()
    {
    }

    /// <summary>A level of packs 0–9, open when it is its pack's first.</summary>
    public DataLevel(int id)
    {
        this.id = id;
        levelState = LevelIds.PackAndLevel(id).LevelId == 0 ? 1 : 0;
    }

    /// <summary>A level of the later packs, open when id_temp (its place in their list) starts a pack.</summary>
    public DataLevel(int id, int id_temp)
    {
        this.id = id;
        levelState = LevelIds.PackAndLevel(LevelIds.FirstPacksLevels + id_temp).LevelId == 0 ? 1 : 0;
    }
}
