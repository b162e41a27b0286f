using BenchmarkDotNet.Attributes;
using Mahjong.Engine.Platform;
using Mahjong.Game.Levels;
using Mahjong.Rules;

namespace Mahjong.Bench;

/// <summary>The deal and the free-tile rule on the fullest boards: 144 tiles, the most layers first.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DealBenchmarks
{
    private MahjongBoard<MahjongTile> board = null!;

    [ParamsSource(nameof(FullestLevels))]
    public int LevelId { get; set; }

    public static IEnumerable<int> FullestLevels()
    {
        var lines = ReadNormalLevels();
        return Enumerable.Range(0, lines.Count)
            .Select(id => (id, layout: LevelLineParser.Parse(lines[id])))
            .Where(level => level.layout.Sum(row => row.Count(cell => cell == 1)) == 144)
            .OrderByDescending(level => LayersUsed(level.layout))
            .ThenBy(level => level.id)
            .Take(3)
            .Select(level => level.id);
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        board = new MahjongBoard<MahjongTile>(new DetachedBoardHost()) { RandomRange = new Random(1).Next };
        board.CreatBoard(LevelLineParser.Parse(ReadNormalLevels()[LevelId]));
    }

    [Benchmark(Description = "DealMj + CheckMask")]
    public void DealAndRule()
    {
        board.redealTimes = MahjongBoard<MahjongTile>.RedealsPerGame;
        board.DealMj(new List<MahjongTile>(board.uiMjList), null);
        board.CheckMask(board.uiMjList);
    }

    [Benchmark(Description = "CheckMask")]
    public void Rule() => board.CheckMask(board.uiMjList);

    private static int LayersUsed(List<List<int>> layout) =>
        Enumerable.Range(0, 9).Count(layer => layout.Skip(16 * layer).Take(16).Any(row => row.Contains(1)));

    private static List<string> ReadNormalLevels()
    {
        string? folder = AppContext.BaseDirectory;
        while (folder is not null && !File.Exists(Path.Combine(folder, "content", "Level", "NormalLevels.txt")))
            folder = Path.GetDirectoryName(folder);
        if (folder is null) throw new FileNotFoundException("content/Level/NormalLevels.txt not found above " + AppContext.BaseDirectory);
        return LevelLines.NonEmpty(LevelLines.SplitPieces(File.ReadAllText(Path.Combine(folder, "content", "Level", "NormalLevels.txt"))));
    }
}
