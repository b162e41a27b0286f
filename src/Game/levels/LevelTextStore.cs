using Mahjong.Engine.Platform;

namespace Mahjong.Game.Levels;

/// <summary>
/// The level lines of the normal and the daily level texts, parsed into layouts on request.
/// The game's single-instance level store delegates to this class and supplies the resource reader.
/// </summary>
public sealed class LevelTextStore
{
    private readonly Func<string, string?> readText;

    /// <param name="readText">reads a text resource by path ("Level/NormalLevels"); null when it is missing</param>
    public LevelTextStore(Func<string, string?> readText)
    {
        this.readText = readText;
    }

    /// <summary>Level lines of "NormalLevels"; index = normal level id.</summary>
    public List<string> mLevelDatas { get; } = new();

    /// <summary>Level lines of "DailyLevels"; index = daily level id.</summary>
    public List<string> mDailyLevelDatas { get; } = new();

    public void Init()
    {
        InitNormalLevel("NormalLevels");
        InitDailyLevel("DailyLevels");
    }

    public void InitNormalLevel(string csvName) => AppendLevelLines(csvName, mLevelDatas);

    public void InitDailyLevel(string csvName) => AppendLevelLines(csvName, mDailyLevelDatas);

    public List<List<int>> GetNormalLevel(int levelId) => ParseStored(mLevelDatas, levelId, "LevelId = ");

    public List<List<int>> GetDailyLevel(int levelId) => ParseStored(mDailyLevelDatas, levelId, "DailyLevelId = ");

    private void AppendLevelLines(string csvName, List<string> target)
    {
        Log.Info("DataLevelCsv InitCsv CsvName = " + csvName);
        string? text = readText("Level/" + csvName);
        if (text is null)
        {
            // A missing text leaves its list empty; every request for it then logs its id error.
            Log.Error("Level text missing: Level/" + csvName);
            return;
        }
        string[] pieces = LevelLines.SplitPieces(text);
        Log.Info("Csv Lines Count = " + pieces.Length);
        target.AddRange(LevelLines.NonEmpty(pieces));
    }

    private static List<List<int>> ParseStored(List<string> lines, int levelId, string errorPrefix)
    {
        if (levelId < 0 || levelId >= lines.Count)
        {
            Log.Error(errorPrefix + levelId);
            return new List<List<int>>();
        }
        return LevelLineParser.Parse(lines[levelId]);
    }
}
