namespace Mahjong.Rules;

/// <summary>
/// The normal level ids 0 to 1799 and the packs that hold them: packs 0 to 9 of 120 levels, then packs 10 to 12
/// of 180 and pack 13 with the last 60. The player sees an id as id + 1.
/// </summary>
public static class LevelIds
{
    public const int LevelCount = 1800;
    public const int PackCount = 14;

    /// <summary>The controller's pack number of the Custom pack, after the level packs.</summary>
    public const int CustomPack = PackCount;

    /// <summary>The packs of 120 levels, the first version's; the later packs came with their own save list.</summary>
    public const int FirstPacks = 10;

    public const int LastPack = PackCount - 1;

    private const int FirstPackSize = 120;
    private const int LaterPackSize = 180;

    /// <summary>The levels of the first packs: the id of the first level of the later packs.</summary>
    public const int FirstPacksLevels = FirstPacks * FirstPackSize;

    /// <summary>The id of level levelId (0-based) of pack stageId.</summary>
    public static int Id(int stageId, int levelId) => First(stageId) + levelId;

    /// <summary>The id of a pack's first level.</summary>
    public static int First(int stageId) => stageId < FirstPacks
        ? stageId * FirstPackSize
        : FirstPacksLevels + (stageId - FirstPacks) * LaterPackSize;

    /// <summary>How many levels a pack holds; the last pack is cut at the 1,800th level.</summary>
    public static int Size(int stageId) =>
        Math.Min(stageId < FirstPacks ? FirstPackSize : LaterPackSize, LevelCount - First(stageId));

    /// <summary>The pack and the level within it of a level id.</summary>
    public static (int StageId, int LevelId) PackAndLevel(int id) => id < FirstPacksLevels
        ? (id / FirstPackSize, id % FirstPackSize)
        : (FirstPacks + (id - FirstPacksLevels) / LaterPackSize, (id - FirstPacksLevels) % LaterPackSize);
}
