namespace Mahjong.GameTests.Board;

using CsCheck;
using Mahjong.Rules;

public class FreeTileRuleTests
{
    public static TheoryData<string, (int, int, int)[], int, bool, int[]> Cases => new()
    {
        // name, anchors (layer, row, column), tile under test, free, its blocker list as anchor indexes
        { "middle of three", [(0, 0, 0), (0, 0, 2), (0, 0, 4)], 1, false, [0, 2, 1] },
        { "left end of three", [(0, 0, 0), (0, 0, 2), (0, 0, 4)], 0, true, [1, 0] },
        { "right of two", [(0, 0, 0), (0, 0, 2)], 1, true, [0, 1] },
        { "left neighbour a row lower", [(0, 2, 2), (0, 2, 4), (0, 3, 0)], 0, false, [2, 1, 0] },
        { "left neighbour a row higher", [(0, 2, 2), (0, 2, 4), (0, 1, 0)], 0, false, [2, 1, 0] },
        { "neighbour two rows away", [(0, 2, 2), (0, 2, 4), (0, 4, 0)], 0, true, [1, 0] },
        { "half-offset cover", [(0, 4, 4), (1, 5, 5)], 0, false, [1, 0] },
        { "two columns away does not cover", [(0, 4, 4), (1, 4, 6)], 0, true, [0] },
        { "cover three layers up", [(0, 4, 4), (3, 4, 4)], 0, false, [1, 0] },
        { "side pair and cover", [(0, 0, 2), (0, 0, 0), (0, 0, 4), (1, 0, 3)], 0, false, [1, 2, 3, 0] },
        { "same layer does not cover", [(0, 4, 4), (0, 4, 5)], 0, true, [0] },
        { "lowest covering layer wins", [(0, 4, 4), (2, 4, 4), (1, 5, 5)], 0, false, [2, 0] },
        { "first in list at the covering anchor", [(0, 4, 4), (2, 4, 5), (1, 4, 5)], 0, false, [1, 0] },
        // Cells beyond a row's ends are empty: anchors never run on into the next row.
        { "column 0 has no left neighbour in the row above", [(0, 3, 0), (0, 2, 34), (0, 3, 2)], 0, true, [2, 0] },
        { "column 34 has no right neighbour in the row below", [(0, 2, 34), (0, 2, 32), (0, 3, 0)], 0, true, [1, 0] },
        { "column 1 has no left neighbour at column 35", [(0, 3, 1), (0, 1, 35), (0, 3, 3)], 0, true, [2, 0] },
        { "column 35 is not covered from the next row", [(0, 3, 35), (1, 4, 0)], 0, true, [0] },
        { "column 0 is not covered from the row end above", [(0, 4, 0), (1, 3, 35)], 0, true, [0] },
        { "neighbours at the row end still block", [(0, 5, 32), (0, 5, 30), (0, 6, 34)], 0, false, [1, 2, 0] },
        { "cover at the row end still blocks", [(0, 5, 34), (1, 6, 35)], 0, false, [1, 0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Blockers_follow_the_rule(string name, (int, int, int)[] anchors, int tested, bool free, int[] partners)
    {
        var tiles = Layouts.Tiles(anchors);
        var board = new MahjongBoard<MahjongTile>(new DetachedBoardHost());

        board.CheckMask(tiles);

        Assert.True(free == tiles[tested].mCanMatch, name);
        Assert.Equal(partners.Select(i => tiles[i]), tiles[tested].uiMjPartner);
    }

    [Fact]
    public void Only_tiles_of_the_given_list_count()
    {
        var tiles = Layouts.Tiles((0, 0, 0), (0, 0, 2), (0, 0, 4), (1, 0, 2));
        var board = new MahjongBoard<MahjongTile>(new DetachedBoardHost());

        board.CheckMask([tiles[0], tiles[1]]);

        Assert.True(tiles[1].mCanMatch);
        Assert.Equal([tiles[0], tiles[1]], tiles[1].uiMjPartner);
    }

    [Fact]
    public void Checking_again_after_a_removal_frees_the_tile()
    {
        var tiles = Layouts.Tiles((0, 0, 0), (0, 0, 2), (0, 0, 4));
        var board = new MahjongBoard<MahjongTile>(new DetachedBoardHost());
        board.CheckMask(tiles);

        tiles.RemoveAt(2);
        board.CheckMask(tiles);

        Assert.True(tiles[1].mCanMatch);
        Assert.Equal([tiles[0], tiles[1]], tiles[1].uiMjPartner);
    }

    private static readonly Gen<(int, int, int)[]> Anchors =
        Gen.Select(Gen.Int[0, 8], Gen.Int[0, 15], Gen.Int[0, 35]).Array[0, 120];

    [Fact]
    public void The_fast_rule_gives_the_literal_rule_results_on_random_sets()
    {
        // Every column of the grid and dense layers put many tiles at the row ends, where neighbours used to wrap.
        Anchors.Sample(anchors =>
        {
            var fast = Layouts.Tiles(anchors);
            var literal = Layouts.Tiles(anchors);
            new MahjongBoard<MahjongTile>(new DetachedBoardHost()).CheckMask(fast);
            LiteralFreeTileRule.CheckMask(literal);
            for (int i = 0; i < fast.Count; i++)
            {
                if (fast[i].mCanMatch != literal[i].mCanMatch) return false;
                var fastPartners = fast[i].uiMjPartner.Select(t => fast.IndexOf(t));
                var literalPartners = literal[i].uiMjPartner.Select(t => literal.IndexOf(t));
                if (!fastPartners.SequenceEqual(literalPartners)) return false;
            }
            return true;
        }, iter: 2000);
    }
}
