using Mahjong.Engine.Content;
using Mahjong.Game.Art;

namespace Mahjong.GameTests.Art;

public class LevelPreviewTests
{
    private static List<List<int>> Rows(Dictionary<int, string> rows) =>
        Enumerable.Range(0, 144).Select(r => (rows.TryGetValue(r, out var text) ? text : "").Select(ch => ch - '0').ToList()).ToList();

    [Fact]
    public void Reads_tiles_from_the_ones_of_the_layout_by_layer_row_and_column()
    {
        var tiles = LevelPreview.Tiles(Rows(new() { [3] = "0101", [20] = "001", [5] = "2220" }));
        Assert.Equal([new(0, 3, 1), new(0, 3, 3), new(1, 4, 2)], tiles.OrderBy(t => t.Layer).ThenBy(t => t.Column));
        Assert.Empty(LevelPreview.Tiles(null));
    }

    [Fact]
    public void Draws_the_layout_and_nothing_for_an_empty_one()
    {
        PixelImage Draw(List<List<int>>? layout) => Raster.Draw(LevelPreview.Width, LevelPreview.Height, 1, c => LevelPreview.Paint(c, layout));
        static bool Blank(PixelImage p) => p.Rgba.Where((_, k) => k % 4 == 3).All(alpha => alpha == 0);

        Assert.True(Blank(Draw(null)));
        Assert.True(Blank(Draw(Rows([]))));
        var one = Draw(Rows(new() { [0] = "1" }));
        var row = Draw(Rows(new() { [0] = "1010101" }));
        Assert.False(Blank(one));
        Assert.False(one.Rgba.AsSpan().SequenceEqual(row.Rgba));
    }
}
