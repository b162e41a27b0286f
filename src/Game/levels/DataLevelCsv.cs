using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Game.Data;

namespace Mahjong.Game.Levels;

/// <summary>The level layout texts, read once at start-up; any line becomes a fresh layout on request.</summary>
public sealed class DataLevelCsv : Singleton<DataLevelCsv>
{
    private readonly LevelTextStore store = new(name => Resources.LoadText(name));

    public List<string> mLevelDatas => store.mLevelDatas;
    public List<string> mDailyLevelDatas => store.mDailyLevelDatas;
    public List<string> MissingTexts => store.MissingTexts;

    public void Init() => store.Init();
    public void InitNormalLevel(string csvName) => store.InitNormalLevel(csvName);
    public void InitDailyLevel(string csvName) => store.InitDailyLevel(csvName);
    public List<List<int>> GetNormalLevel(int levelId) => store.GetNormalLevel(levelId);
    public List<List<int>> GetDailyLevel(int levelId) => store.GetDailyLevel(levelId);

    /// <summary>The content tool: turns the per-level source files into level text lines (never run by the game).</summary>
    public void FormatAllLevelTxt()
    {
        var writer = WriteCSV.Instance;
        if (writer is null) return;
        new LevelFormatTool(name => Resources.LoadText(name), writer.Writer, Path.Combine(DataFolder.Location, "LevelTexts")).FormatAllLevelTxt();
    }
}
