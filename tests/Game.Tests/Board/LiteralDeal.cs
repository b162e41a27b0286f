namespace Mahjong.GameTests.Board;

using Mahjong.Rules;

/// <summary>One deal attempt pass by pass, marking the undealt tiles with the literal rule after each pass.</summary>
public static class LiteralDeal
{
    /// <summary>Deals faces onto the tiles; false on a dead end.</summary>
    public static bool DealOnce(List<MahjongTile> mjlist, Func<int, int, int> range)
    {
        LiteralFreeTileRule.CheckMask(mjlist);
        int k = 0, passes = (mjlist.Count + 1) / 2;
        for (int pass = 0; pass < passes && mjlist.Count >= 2; pass++)
        {
            var free = mjlist.Where(t => t.mCanMatch).ToList();
            bool anyBlocked = free.Count < mjlist.Count;
            if (free.Count == 0) break;
            if (free.Count == 1) return !anyBlocked;
            int pairs = (free.Count / 2 + 1) / 2;
            for (int p = 0; p < pairs; p++, k++)
            {
                foreach (var tile in PairSearch.GetTowItems(free, range))
                {
                    tile.SetMjSuit(k);
                    mjlist.Remove(tile);
                }
            }
            if (anyBlocked) LiteralFreeTileRule.CheckMask(mjlist);
        }
        return true;
    }
}
