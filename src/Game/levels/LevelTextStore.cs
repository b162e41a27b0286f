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

    /// <summary>The texts that were missing or could not be read.</summary>
    public List<string> MissingTexts { get; } = new();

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
            MissingTexts.Add("Level/" + csvName);
            return;
        }
        string[] pieces = LevelLines.SplitPieces(text);
        Log.Info("Csv Lines Count = " + pieces.Length);
        foreach (string line in LevelLines.NonEmpty(pieces))
        {
            // A damaged line keeps its place, so the ids after it stay, but holds no level.
            bool fits = FitsBoard(line);
            if (!fits) Log.Error($"{csvName}: level line {target.Count} is larger than a board; it is left out");
            target.Add(fits ? line : "");
        }
    }

    /// <summary>At most 144 rows of at most 36 cells: anything longer would only cost time to lay out.</summary>
    private static bool FitsBoard(string line)
    {
        int rows = 1, cells = 0;
        foreach (char c in line)
        {
            if (c == ',')
            {
                if (++rows > LevelLineParser.RowCount) return false;
                cells = 0;
            }
            else if (++cells > LevelLineParser.MaxRowLength) return false;
        }
        return true;
    }

    private static List<List<int>> ParseStored(List<string> lines, int levelId, string errorPrefix)
    {
        if (levelId < 0 || levelId >= lines.Count || lines[levelId].Length == 0)
        {
            Log.Error(errorPrefix + levelId);
            return new List<List<int>>();
        }
        return LevelLineParser.Parse(lines[levelId]);
    }
}
