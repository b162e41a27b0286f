namespace Mahjong.GameTests.Board;

using Mahjong.Rules;

/// <summary>
/// The free-tile rule step by step: the oracle for the fast rule. Neighbours are found by row and column, so the
/// cells beyond a row's ends are empty; with wrapAtRowEnds they are found by anchor numbers compared as plain
/// numbers instead, as the rule once did, running on into the next row.
/// </summary>
public static class LiteralFreeTileRule
{
    public static readonly (int Row, int Column)[] Left = [(0, -2), (-1, -2), (1, -2)];
    public static readonly (int Row, int Column)[] Right = [(0, 2), (-1, 2), (1, 2)];
    public static readonly (int Row, int Column)[] Top =
        [(0, 1), (-1, 1), (1, 1), (0, -1), (-1, -1), (1, -1), (0, 0), (-1, 0), (1, 0)];

    public static void CheckMask(List<MahjongTile> mjlist, bool wrapAtRowEnds = false)
    {
        if (mjlist.Count == 0) return;
        // The first tile of the list at each place of each layer.
        var first = new Dictionary<(int Layer, int Place), MahjongTile>();
        foreach (var tile in mjlist) first.TryAdd((tile.mLayer, Place(tile, (0, 0), wrapAtRowEnds)), tile);

        foreach (var t in mjlist)
        {
            int layer = t.mLayer;
            t.CloseColorMask();
            var blockers = new List<MahjongTile>();
            SideSearch(first, t, Left, wrapAtRowEnds, blockers);
            SideSearch(first, t, Right, wrapAtRowEnds, blockers);
            if (blockers.Count == 2) t.OpenBlackMask();
            bool found = false;
            for (int k = layer + 1; k <= 8 && !found; k++)
            {
                foreach (var step in Top)
                {
                    int place = Place(t, step, wrapAtRowEnds);
                    if (!first.ContainsKey((k, place))) continue;
                    // The first tile of the list at that place on any layer above t's.
                    blockers.Add(Enumerable.Range(layer + 1, 8 - layer)
                        .Select(above => first.GetValueOrDefault((above, place)))
                        .OfType<MahjongTile>().MinBy(o => mjlist.IndexOf(o))!);
                    t.OpenBlackMask();
                    found = true;
                    break;
                }
            }
            t.SetMjPartner(blockers);
        }
    }

    private static void SideSearch(Dictionary<(int, int), MahjongTile> first, MahjongTile t, (int Row, int Column)[] steps,
        bool wrap, List<MahjongTile> blockers)
    {
        foreach (var step in steps)
        {
            if (!first.TryGetValue((t.mLayer, Place(t, step, wrap)), out var side)) continue;
            blockers.Add(side);
            return;
        }
    }

    /// <summary>A number for the place one step from t; off the row's ends it is a place no tile has, unless wrapping.</summary>
    public static int Place(MahjongTile t, (int Row, int Column) step, bool wrap)
    {
        int row = t.mRowindex + step.Row, column = t.mColumnindex + step.Column;
        if (wrap) return column + 36 * row;
        return column is < 0 or > 35 ? -1 : column + 36 * row;
    }
}
