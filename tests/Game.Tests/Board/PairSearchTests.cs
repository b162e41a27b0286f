namespace Mahjong.GameTests.Board;

using Mahjong.GameTests.Levels;
using Mahjong.Rules;

public class PairSearchTests
{
    // Tiles named by their face; faces are dealt as face numbers so mSuit equals them.
    private static List<MahjongTile> WithFaces(params int[] faces)
    {
        var tiles = Layouts.Tiles(faces.Select((_, i) => (0, 0, 2 * i)).ToArray());
        for (int i = 0; i < faces.Length; i++) tiles[i].SetMjSuit(faces[i]);
        return tiles;
    }

    [Fact]
    public void The_first_pair_is_the_earliest_tile_with_a_partner()
    {
        var abcd = WithFaces(3, 5, 3, 5);
        var bad = new List<MahjongTile> { abcd[1], abcd[0], abcd[3] };

        Assert.Equal([abcd[0], abcd[2]], PairSearch.GetPair(abcd));
        Assert.Equal([abcd[1], abcd[3]], PairSearch.GetPair(bad));
    }

    [Fact]
    public void Hint_pairs_skip_hinting_tiles_and_log_when_none_is_left()
    {
        var abcd = WithFaces(3, 5, 3, 5);
        abcd[0].isHinting = abcd[2].isHinting = true;
        Assert.Equal([abcd[1], abcd[3]], PairSearch.GetHintPair(abcd));

        using var log = new LogCapture();
        abcd.ForEach(t => t.isHinting = true);
        Assert.Null(PairSearch.GetHintPair(abcd));
        Assert.Null(PairSearch.GetPair(WithFaces(1, 2)));
        Assert.Equal(["No Hint Pair Exist!", "No Pair Exist!"], log.Lines);
    }

    [Fact]
    public void Two_tiles_are_taken_in_list_order_and_one_tile_is_left_alone()
    {
        var two = WithFaces(1, 2);
        var expected = two.ToList();
        var one = WithFaces(1);
        Func<int, int, int> never = (_, _) => throw new InvalidOperationException("no draw expected");

        Assert.Equal(expected, PairSearch.GetTowItems(two, never));
        Assert.Empty(two);
        Assert.Empty(PairSearch.GetTowItems(one, never));
        Assert.Single(one);
    }

    [Fact]
    public void A_random_pair_is_drawn_from_what_is_left_after_the_first_draw()
    {
        var tiles = WithFaces(0, 1, 2, 3);
        var draws = new Queue<int>([3, 1]);
        var bounds = new List<int>();

        var pair = PairSearch.GetTowItems(tiles, (min, max) => { bounds.Add(max); return draws.Dequeue(); });

        Assert.Equal([3, 1], pair.Select(t => t.mSuit));
        Assert.Equal([4, 3], bounds);
        Assert.Equal([0, 2], tiles.Select(t => t.mSuit));
    }

    [Fact]
    public void The_partner_of_the_first_tile_is_its_first_match()
    {
        var tiles = WithFaces(4, 1, 4, 4);

        Assert.Equal([tiles[0], tiles[2]], PairSearch.FindOnePair(tiles));
        Assert.Equal([tiles[1]], PairSearch.FindOnePair(tiles.Skip(1).ToList()));
    }

    [Fact]
    public void A_move_is_left_only_when_two_free_tiles_match()
    {
        // faces 0 0 1 1 dealt onto a row of four: the two ends are free
        var (board, _) = Layouts.Board((0, 0, 0), (0, 0, 2), (0, 0, 4), (0, 0, 6));
        int[] faces = [7, 3, 3, 7];
        for (int i = 0; i < 4; i++) board.uiMjList[i].SetMjSuit(faces[i]);
        board.CheckMask(board.uiMjList);
        Assert.True(board.CheckPairMatch());

        board.uiMjList[3].SetMjSuit(3);
        Assert.False(board.CheckPairMatch());
    }
}
