namespace Mahjong.GameTests.Board;

using CsCheck;
using Mahjong.GameTests.Levels;
using Mahjong.Rules;

public class DealTests
{
    // Layer 0 at columns 0, 4 and 8 of row 0, and a tile on layer 1 covering the first.
    private static readonly (int, int, int)[] CoveredRow = [(0, 0, 0), (0, 0, 4), (0, 0, 8), (1, 0, 0)];

    private static Func<int, int, int> Draws(params int[] indexes)
    {
        var queue = new Queue<int>(indexes);
        return (_, _) => queue.Dequeue();
    }

    private static void Deal(MahjongBoard<MahjongTile> board) => board.DealMj(new List<MahjongTile>(board.uiMjList), null);

    [Fact]
    public void Two_free_tiles_become_pair_zero()
    {
        var (board, host) = Layouts.Board((0, 0, 0), (0, 0, 4));
        using var log = new LogCapture();

        Deal(board);

        Assert.Equal([0, 0], board.uiMjList.Select(t => t.mSuit));
        Assert.Equal(["mjlist.Count == 0 ---> mjlist.Count = 0"], log.Lines);
        Assert.Equal(1, host.Shows);
    }

    [Fact]
    public void Six_free_tiles_deal_two_pairs_then_one()
    {
        var (board, _) = Layouts.Board((0, 0, 0), (0, 0, 4), (0, 0, 8), (0, 4, 0), (0, 4, 4), (0, 4, 8));
        var bounds = new List<int>();
        board.RandomRange = (min, max) => { bounds.Add(max); return min; };

        Deal(board);

        // The first pass draws two pairs from 6 tiles; the last two are taken without a draw.
        Assert.Equal([6, 5, 4, 3], bounds);
        Assert.Equal([0, 0, 1, 1, 2, 2], board.uiMjList.Select(t => t.mSuit));
    }

    [Fact]
    public void Taking_the_cover_first_deals_the_rest_in_the_next_pass()
    {
        var (board, host) = Layouts.Board(CoveredRow);
        board.RandomRange = Draws(2, 0);

        Deal(board);

        Assert.Equal([1, 0, 1, 0], board.uiMjList.Select(t => t.mSuit));
        Assert.Equal(10, board.redealTimes);
        Assert.Equal(1, host.Shows);
    }

    [Fact]
    public void A_dead_end_deals_the_whole_board_again()
    {
        var (board, host) = Layouts.Board(CoveredRow);
        // First deal takes the columns 4 and 8 and leaves the cover alone on a blocked tile.
        board.RandomRange = Draws(0, 0, 2, 0);
        using var log = new LogCapture();

        Deal(board);

        Assert.Equal(
            ["Dead Way!!!", "mjlist.Count == 0 ---> mjlist.Count = 0", "ReDealMahjong!", "mjlist.Count != 0 ---> mjlist.Count = 2"],
            log.Lines);
        Assert.Equal(9, board.redealTimes);
        Assert.Equal([1, 0, 1, 0], board.uiMjList.Select(t => t.mSuit));
        Assert.Equal(1, host.Shows);
    }

    [Fact]
    public void The_tenth_dead_end_restarts_the_game()
    {
        var (board, host) = Layouts.Board(CoveredRow);
        board.RandomRange = (min, _) => min;
        using var log = new LogCapture();

        Deal(board);

        Assert.Equal(10, log.Count("Dead Way!!!"));
        Assert.Equal(9, log.Count("ReDealMahjong!"));
        Assert.Equal(["ReStartGame!"], log.Lines.Where(l => l.StartsWith("ReStart")));
        Assert.Equal((1, 0, 0), (host.Restarts, host.Shows, board.redealTimes));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_lone_tile_of_an_odd_board_leaves_the_board(int count)
    {
        var (board, host) = Layouts.Board(Enumerable.Range(0, count).Select(i => (0, 4 * (i / 4), 4 * (i % 4))).ToArray());
        var tiles = board.uiMjList.ToList();

        Deal(board);

        var lone = Assert.Single(host.DestroyedTiles);
        Assert.DoesNotContain(lone, board.uiMjList);
        Assert.Equal(count - 1, board.uiMjList.Count);
        Assert.All(board.uiMjList.GroupBy(t => t.mSuit), pair => Assert.Equal(2, pair.Count()));
        Assert.Equal(1, host.Shows);
        Assert.Contains(lone, tiles);
    }

    private static readonly Gen<(int, int, int)[]> EvenAnchors =
        Gen.Select(Gen.Int[0, 4], Gen.Int[0, 14], Gen.Int[0, 35]).Array[1, 60]
            .Select(a => a.Length % 2 == 0 ? a : a[1..]);

    [Fact]
    public void Every_complete_deal_clears_in_dealing_order()
    {
        Gen.Select(EvenAnchors, Gen.Int).Sample((anchors, seed) =>
        {
            var (board, host) = Layouts.Board(anchors);
            host.FaceCount = 1000;
            board.redealTimes = 30;
            var random = new Random(seed);
            board.RandomRange = random.Next;
            Deal(board);
            if (host.Restarts > 0) return true;

            var left = board.uiMjList.ToList();
            foreach (var pair in board.uiMjList.GroupBy(t => t.mSuit).OrderBy(g => g.Key))
            {
                if (pair.Count() != 2) return false;
                LiteralFreeTileRule.CheckMask(left);
                if (!pair.All(t => t.mCanMatch)) return false;
                foreach (var tile in pair) left.Remove(tile);
            }
            return left.Count == 0;
        }, iter: 400);
    }

    [Fact]
    public void The_tracked_passes_deal_exactly_as_the_rule_run_after_every_pass()
    {
        var anyAnchors = Gen.Select(Gen.Int[0, 8], Gen.Int[0, 15], Gen.Int[0, 35]).Array[2, 120];
        Gen.Select(anyAnchors, Gen.Int).Sample((anchors, seed) =>
        {
            var (board, host) = Layouts.Board(anchors);
            host.FaceCount = 1000;
            board.redealTimes = 1;
            var random = new Random(seed);
            board.RandomRange = random.Next;
            var boardTiles = board.uiMjList.ToList();
            Deal(board);

            var literal = Layouts.Tiles(anchors);
            var literalRandom = new Random(seed);
            bool completed = LiteralDeal.DealOnce(literal.ToList(), literalRandom.Next);

            return completed == (host.Restarts == 0)
                && (!completed || literal.Select(t => t.mSuitId).SequenceEqual(boardTiles.Select(t => t.mSuitId)));
        }, iter: 1500);
    }
}
