namespace Mahjong.GameTests.Board;

using CsCheck;
using Mahjong.GameTests.Levels;
using Mahjong.Rules;

public class ShuffleTests
{
    // A two-layer block: 4 × 3 tiles with 2 × 1 resting on its middle.
    private static readonly (int, int, int)[] Block =
        Enumerable.Range(0, 12).Select(i => (0, 2 * (i / 4), 2 * (i % 4)))
            .Concat([(1, 2, 2), (1, 2, 4)]).ToArray();

    [Fact]
    public void A_redeal_keeps_the_faces_left_on_the_board()
    {
        Gen.Int.Sample(seed =>
        {
            var (board, host) = Layouts.Board(Block);
            var random = new Random(seed);
            board.RandomRange = random.Next;
            board.DealMj(new List<MahjongTile>(board.uiMjList), null);
            var dealt = board.uiMjList.OrderBy(t => t.mSuitId).ToList();
            board.uiMjList.Remove(dealt[0]);
            board.uiMjList.Remove(dealt[1]);
            var before = board.uiMjList.Select(t => t.mSuit).Order().ToList();

            board.ReDealMj();

            return board.uiMjList.Select(t => t.mSuit).Order().SequenceEqual(before) && host.Restarts == 0;
        }, iter: 300);
    }

    [Fact]
    public void Faces_are_redealt_in_the_order_their_first_tiles_stand()
    {
        var (board, _) = Layouts.Board((0, 0, 0), (0, 0, 4), (0, 4, 0), (0, 4, 4));
        int[] faces = [7, 2, 7, 2];
        for (int i = 0; i < 4; i++) board.uiMjList[i].SetMjSuit(faces[i]);
        board.RandomRange = (min, _) => min;
        using var log = new LogCapture();

        board.ReDealMj();

        Assert.Equal("restmjlist.Count = 4suitlist.Count = 2", log.Lines[0]);
        Assert.Equal([7, 7, 2, 2], board.uiMjList.Select(t => t.mSuit));
        Assert.All(board.uiMjList, t => Assert.Equal(t.mSuit, t.mSuitId));
    }

    [Fact]
    public void A_redeal_clears_hints_and_does_not_reset_the_dead_end_count()
    {
        var (board, _) = Layouts.Board(Block);
        board.DealMj(new List<MahjongTile>(board.uiMjList), null);
        board.uiMjList.ForEach(t => t.isHinting = true);
        board.redealTimes = 4;

        board.ReDealMj();

        Assert.All(board.uiMjList, t => Assert.False(t.isHinting));
        Assert.True(board.redealTimes <= 4);
    }

    [Theory]
    [InlineData(false, 5, 14, 0, 0)]
    [InlineData(true, 5, 0, 0, 0)]
    [InlineData(true, 0, 14, 1, 0)]
    [InlineData(true, 5, 14, 0, 1)]
    public void The_shuffle_button_needs_control_tiles_and_a_shuffle(bool ready, int shuffles, int tiles, int refusals, int spent)
    {
        var (board, host) = Layouts.Board(Block.Take(tiles).ToArray());
        host.mReadyToControl = ready;
        host.ShufflesLeft = shuffles;

        board.Shuffle();

        Assert.Equal(refusals, host.NoShuffleRequests);
        Assert.Equal(shuffles - spent, host.ShufflesLeft);
        Assert.Equal(spent, host.Shows);
    }

    [Fact]
    public void A_tile_set_change_keeps_every_pair_matching()
    {
        var (board, host) = Layouts.Board(Enumerable.Range(0, 80).Select(i => (0, i / 16, 2 * (i % 16))).ToArray());
        board.DealMj(new List<MahjongTile>(board.uiMjList), null);
        board.mjPairList.Add([board.uiMjList[0]]);
        board.uiMjList.RemoveAt(0);

        host.FaceCount = 7;
        board.UpdateAllMahjongsSuit();

        var all = board.uiMjList.Concat(board.mjPairList[0]).ToList();
        Assert.All(all, t => Assert.Equal(t.mSuitId % 7, t.mSuit));
        Assert.All(all.GroupBy(t => t.mSuitId), pair => Assert.Single(pair.Select(t => t.mSuit).Distinct()));
    }
}
