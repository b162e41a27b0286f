
namespace Mahjong.Game.Levels;

/// <summary>The layouts the level previews are drawn from, read when a preview is first shown.</summary>
public static class LevelPreviews
{
    public static IReadOnlyList<IReadOnlyList<int>>? Normal(int id) => Layout(DataLevelCsv.Instance?.mLevelDatas.Count ?? 0, id, i => DataLevelCsv.Instance!.GetNormalLevel(i));

    public static IReadOnlyList<IReadOnlyList<int>>? Daily(int id) => Layout(DataLevelCsv.Instance?.mDailyLevelDatas.Count ?? 0, id, i => DataLevelCsv.Instance!.GetDailyLevel(i));

    private static IReadOnlyList<IReadOnlyList<int>>? Layout(int count, int id, Func<int, List<List<int>>> get) =>
        id >= 0 && id < count ? get(id) : null;
}
