namespace Mahjong.GameTests.Board;

using Mahjong.Game.Levels;
using Mahjong.GameTests.Levels;
using Mahjong.Rules;

/// <summary>Treating the cells beyond a row's ends as empty must leave every shipped board playing as before.</summary>
public class ShippedLevelsFreeTileTests
{
    public static TheoryData<string> Texts => new() { "NormalLevels.txt", "DailyLevels.txt" };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_shipped_board_has_the_free_tiles_and_blockers_the_wrapping_rule_gave(string text)
    {
        var lines = CommittedLevelsTests.ReadLines(text);
        Assert.True(lines.Count >= 372, $"{lines.Count} levels in {text}");
        for (int level = 0; level < lines.Count; level++)
        {
            var tiles = Tiles(lines[level]);
            var before = Tiles(lines[level]);
            new MahjongBoard<MahjongTile>(new DetachedBoardHost()).CheckMask(tiles);
            LiteralFreeTileRule.CheckMask(before, wrapAtRowEnds: true);
            for (int i = 0; i < tiles.Count; i++)
            {
                Assert.True(tiles[i].mCanMatch == before[i].mCanMatch, $"{text} level {level + 1}, tile {i}");
                Assert.Equal(before[i].uiMjPartner.Select(t => before.IndexOf(t)), tiles[i].uiMjPartner.Select(t => tiles.IndexOf(t)));
            }
            // No two tiles are a wrapped step apart, so no set of them the deal or play leaves differs either.
            Assert.Empty(WrappedNeighbours(before));
        }
    }

    private static List<MahjongTile> Tiles(string line)
    {
        var layout = LevelLineParser.Parse(line);
        var host = new DetachedBoardHost();
        return Enumerable.Range(0, BoardGrid.LayerCount)
            .SelectMany(layer => BoardGrid.LayerAnchors(layout, layer).Select(a => host.CreateMj(layer, a.Row, a.Column)))
            .ToList();
    }

    // Pairs of tiles that the wrapping rule would see as neighbours across a row end, on any layers.
    private static IEnumerable<(MahjongTile, MahjongTile)> WrappedNeighbours(List<MahjongTile> tiles)
    {
        var steps = LiteralFreeTileRule.Left.Concat(LiteralFreeTileRule.Right).Concat(LiteralFreeTileRule.Top);
        var byCoordinate = tiles.ToLookup(t => t.mCoordinate);
        foreach (var tile in tiles)
            foreach (var step in steps)
            {
                if (tile.mColumnindex + step.Column is >= 0 and <= 35) continue;
                foreach (var other in byCoordinate[LiteralFreeTileRule.Place(tile, step, wrap: true)]) yield return (tile, other);
            }
    }
}
