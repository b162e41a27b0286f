namespace Mahjong.GameTests.Board;

using Mahjong.Game.Board;

/// <summary>The free-tile rule step by step with list scans: the oracle for the fast rule.</summary>
public static class LiteralFreeTileRule
{
    public static void CheckMask(List<MahjongTile> mjlist)
    {
        if (mjlist.Count == 0) return;
        var layers = Enumerable.Range(0, 9).Select(_ => new List<int>()).ToList();
        foreach (var tile in mjlist) layers[tile.mLayer].Add(tile.mCoordinate);

        foreach (var t in mjlist)
        {
            int c = t.mCoordinate, layer = t.mLayer;
            t.CloseColorMask();
            var blockers = new List<MahjongTile>();
            SideSearch(mjlist, layers, t, [c - 2, c - 38, c + 34], blockers);
            SideSearch(mjlist, layers, t, [c + 2, c - 34, c + 38], blockers);
            if (blockers.Count == 2) t.OpenBlackMask();
            if (layer <= 7)
            {
                int[] top = [c + 1, c - 35, c + 37, c - 1, c - 37, c + 35, c, c - 36, c + 36];
                bool found = false;
                for (int k = layer + 1; k <= 8 && !found; k++)
                {
                    foreach (int coordinate in top)
                    {
                        if (!layers[k].Contains(coordinate)) continue;
                        var above = mjlist.FirstOrDefault(o => o.mCoordinate == coordinate && o.mLayer > layer);
                        if (above is null) continue;
                        blockers.Add(above);
                        t.OpenBlackMask();
                        found = true;
                        break;
                    }
                }
            }
            t.SetMjPartner(blockers);
        }
    }

    private static void SideSearch(List<MahjongTile> mjlist, List<List<int>> layers, MahjongTile t, int[] coordinates, List<MahjongTile> blockers)
    {
        foreach (int coordinate in coordinates)
        {
            if (!layers[t.mLayer].Contains(coordinate)) continue;
            var side = mjlist.FirstOrDefault(o => o.mLayer == t.mLayer && o.mCoordinate == coordinate);
            if (side is null) continue;
            blockers.Add(side);
            return;
        }
    }
}
