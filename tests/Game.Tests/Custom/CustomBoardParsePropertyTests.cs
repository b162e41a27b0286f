using CsCheck;
using Mahjong.Engine.Platform;
using Mahjong.Game.Custom;

namespace Mahjong.GameTests.Custom;

public class CustomBoardParsePropertyTests
{
    // Texts near the two formats, where a parser's edge cases lie, and plain noise.
    private static readonly Gen<string> Numbers = Gen.OneOf(Gen.Int[0, 12].Select(i => i.ToString()),
        Gen.OneOf("0.5", "2.5", "1.25", "-1", "-0.5", "1e3", "NaN", "", " 3", "99999999999", "7.0"));

    private static readonly Gen<string> LayoutText =
        Gen.Select(Gen.Int[1, 12], Gen.Int[1, 8], Gen.Int[1, 4], Gen.Int[-1, 1], Gen.OneOf(Gen.Const(".........1"), Gen.Const("1.\r#x 234")))
            .SelectMany((w, h, d, extraRows, cells) => Gen.String[cells].Array[h * d + extraRows]
                .Select(rows => $"kmahjongg-layout-v1.1\n# a comment\nw{w}\nh{h}\nd{d}\n{string.Join('\n', rows.Select(r => r.Length > w ? r[..w] : r))}"));

    private static readonly Gen<string> MapElement =
        Gen.Select(Gen.OneOf("tile", "tile", "row", "column", "block", "layer", "circle"),
                Gen.Select(Gen.OneOf("x", "y", "z", "left", "right", "top", "bottom"), Numbers).Array[0, 6])
            .Select((name, attributes) => $"<{name} {string.Join(' ', attributes.Select(a => $"{a.Item1}=\"{a.Item2}\""))}/>");

    private static readonly Gen<string> MapText =
        Gen.Select(MapElement.Array[0, 12], Gen.Bool, Gen.Bool)
            .Select((elements, layer, closed) => "<mahjongg><map name=\"m\">" + (layer ? "<layer z=\"1\">" : "") + string.Concat(elements)
                + (layer ? "</layer>" : "") + (closed ? "</map></mahjongg>" : "</map>"));

    // Anywhere, which is mostly refused, or on whole-tile places of a few layers, which is mostly kept.
    private static readonly Gen<CustomTile[]> Tiles = Gen.OneOf(
        Gen.Select(Gen.Int[0, 10], Gen.Int[0, 20], Gen.Int[0, 40]).Select((l, r, c) => new CustomTile(l, r, c)).Array[0, 60],
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 7], Gen.Int[0, 16]).Select((l, r, c) => new CustomTile(l * 2, r * 2, c * 2)).HashSet[0, 40]
            .Select(set => set.ToArray()));

    [Fact]
    public void No_text_makes_the_reading_or_the_checks_throw()
    {
        bool logging = Log.Enabled;
        Log.Enabled = false;
        Gen.Select(Gen.OneOf(LayoutText, MapText, Gen.String), Gen.OneOf("a.layout", "a.map", "a.txt")).Sample((text, name) =>
        {
            foreach (var parsed in CustomBoardFile.Parse(text, name))
            {
                var board = CustomBoardChecker.Check(parsed, out var problem);
                Assert.True((board is null) != (problem is null));
            }
        }, iter: 2000);
        Log.Enabled = logging;
    }

    [Fact]
    public void A_kept_board_lies_inside_the_grid_and_checked_again_stays_exactly_the_same()
    {
        bool logging = Log.Enabled;
        Log.Enabled = false;
        Tiles.Sample(tiles =>
        {
            var board = CustomBoardChecker.Check(new ParsedBoard("t", tiles, null, t => t.ToString()), out var problem);
            if (board is null) return problem is not null;
            var kept = CustomBoardChecker.Parsed("t", board.layout).Tiles;
            var again = CustomBoardChecker.Check(CustomBoardChecker.Parsed("t", board.layout), out _);
            return kept.Count == tiles.Length && kept.All(t => t.Row is >= 0 and <= CustomBoardChecker.MaxAnchorRow
                && t.Column is >= 0 and <= CustomBoardChecker.MaxAnchorColumn && t.Layer is >= 0 and <= 8)
                && again?.layout == board.layout;
        }, iter: 2000);
        Log.Enabled = logging;
    }
}
