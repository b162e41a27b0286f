namespace Mahjong.GameTests.Board;

using Mahjong.Rules;

/// <summary>Small boards for tests, given as (layer, row, column) anchors.</summary>
public static class Layouts
{
    /// <summary>A 144-row level layout with a 1 at every anchor.</summary>
    public static List<List<int>> FromAnchors(params (int Layer, int Row, int Column)[] anchors)
    {
        var layout = Enumerable.Range(0, 144).Select(_ => new List<int>()).ToList();
        foreach (var (layer, row, column) in anchors)
        {
            var cells = layout[layer * 16 + row];
            while (cells.Count <= column) cells.Add(0);
            cells[column] = 1;
        }
        return layout;
    }

    /// <summary>The level text line of a layout with a 1 at every anchor.</summary>
    public static string LevelLine(params (int Layer, int Row, int Column)[] anchors) =>
        string.Join(",", FromAnchors(anchors).Select(row => string.Concat(row)));

    /// <summary>Plain tiles in the given order, outside any board.</summary>
    public static List<MahjongTile> Tiles(params (int Layer, int Row, int Column)[] anchors)
    {
        var host = new DetachedBoardHost();
        return anchors.Select(a => host.CreateMj(a.Layer, a.Row, a.Column)).ToList();
    }

    /// <summary>A board whose tiles are the anchors in the given order, not yet dealt.</summary>
    public static (MahjongBoard<MahjongTile> Board, DetachedBoardHost Host) Board(params (int Layer, int Row, int Column)[] anchors)
    {
        var host = new DetachedBoardHost();
        var board = new MahjongBoard<MahjongTile>(host);
        board.uiMjList.AddRange(anchors.Select(a => host.CreateMj(a.Layer, a.Row, a.Column)));
        return (board, host);
    }
}
