using Mahjong.Game.Levels;
using Mahjong.Rules;

namespace Mahjong.Tools.LevelGen;

/// <summary>
/// Checks one level line: its format, the tile count, the anchor range, no overlaps, every upper tile
/// resting on the layer below, layers without gaps, a readable fit, and how often the deal runs into a dead end.
/// </summary>
public static class LevelChecker
{
    public const float MinFitScale = 0.6f;
    public const double MaxDeadEndRate = 0.2;

    public static LevelReport Check(string line, int deals, int seed)
    {
        var problems = new List<string>();
        var layout = LevelLineParser.Parse(line);
        if (layout.Count != LevelLineParser.RowCount) problems.Add($"{layout.Count} rows instead of 144");
        if (line.Any(ch => ch is not ('0' or '1' or ','))) problems.Add("characters other than 0, 1 and commas");

        var shape = new LevelShape();
        for (int r = 0; r < layout.Count && r < LevelLineParser.RowCount; r++)
        {
            for (int c = 0; c < layout[r].Count; c++)
            {
                if (layout[r][c] != 1) continue;
                int layer = r / LevelShape.Rows, row = r % LevelShape.Rows;
                if (row > 14 || c > 33) problems.Add($"anchor out of range: layer {layer} row {row} column {c}");
                else if (shape.Overlaps(layer, row, c)) problems.Add($"overlap at layer {layer} row {row} column {c}");
                else shape.Add(layer, row, c);
            }
        }
        if (problems.Count > 0) return new LevelReport(shape.Count, shape.LayersUsed, 0, 0, problems);

        CheckStructure(shape, problems);
        var host = new DetachedBoardHost();
        var board = new MahjongBoard<MahjongTile>(host) { RandomRange = new Random(seed).Next };
        board.CreatBoard(layout);
        float scale = board.GetBoardscale();
        if (scale < MinFitScale) problems.Add($"fit scale {scale:F2} below {MinFitScale}");
        double rate = problems.Count == 0 ? DeadEndRate(board, host, deals) : 0;
        if (rate > MaxDeadEndRate) problems.Add($"dead ends in {rate:P0} of deals");
        return new LevelReport(shape.Count, shape.LayersUsed, scale, rate, problems);
    }

    private static void CheckStructure(LevelShape shape, List<string> problems)
    {
        if (shape.Count < 2 || shape.Count > 144 || shape.Count % 2 != 0) problems.Add($"{shape.Count} tiles");
        if (Enumerable.Range(0, shape.LayersUsed).Any(layer => shape.CountOnLayer(layer) == 0)) problems.Add("a layer without tiles below a used one");
        foreach (var (layer, row, column) in shape.Tiles())
        {
            if (!shape.Supported(layer, row, column)) problems.Add($"tile not resting on the layer below: layer {layer} row {row} column {column}");
        }
    }

    /// <summary>The share of single deals that end in a dead end.</summary>
    public static double DeadEndRate(MahjongBoard<MahjongTile> board, DetachedBoardHost host, int deals)
    {
        int deadEnds = 0;
        var tiles = new List<MahjongTile>(board.uiMjList.Count);
        for (int i = 0; i < deals; i++)
        {
            // With one redeal left, a dead end goes straight to a restart, which the host counts.
            board.redealTimes = 1;
            int before = host.Restarts;
            tiles.Clear();
            tiles.AddRange(board.uiMjList);
            board.DealMj(tiles, null);
            if (host.Restarts > before) deadEnds++;
        }
        return deals == 0 ? 0 : (double)deadEnds / deals;
    }
}
