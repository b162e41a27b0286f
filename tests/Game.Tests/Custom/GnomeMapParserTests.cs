using Mahjong.Game.Custom;

namespace Mahjong.GameTests.Custom;

public class GnomeMapParserTests
{
    private const string TwoMaps = """
        <!-- Coordinates are tiles; half steps allowed. -->
        <mahjongg>
          <map name="Every Kind">
            <layer z="0">
              <tile x="0" y="0"/>
              <row y="2" left="0" right="2"/>
              <column x="4" top="0" bottom="1"/>
              <block left="6" right="7" top="0" bottom="1"/>
              <tile x="9.5" y="0.5" z="2"/>
            </layer>
            <tile x="1" y="0"/>
            <row z="1" y="1.5" left="0.5" right="1.5"/>
          </map>
          <map>
            <tile x="0" y="0"/>
          </map>
        </mahjongg>
        """;

    [Fact]
    public void Every_element_kind_with_z_on_the_layer_or_on_the_element_and_half_steps()
    {
        var maps = GnomeMapParser.Parse(TwoMaps, "boards.map");

        Assert.Equal(["Every Kind", "boards.map 2"], maps.Select(m => m.Name));
        var tiles = maps[0].Tiles.OrderBy(t => (t.Layer, t.Row, t.Column)).ToArray();
        CustomTile[] expected =
        [
            // layer 0: the tile, the column's top, the block's top row, the row, the column's foot and the block's second row
            new(0, 0, 0), new(0, 0, 2), new(0, 0, 8), new(0, 0, 12), new(0, 0, 14),
            new(0, 2, 8), new(0, 2, 12), new(0, 2, 14),
            new(0, 4, 0), new(0, 4, 2), new(0, 4, 4),
            // z on an element outside a layer, and on an element inside one
            new(1, 3, 1), new(1, 3, 3),
            new(2, 1, 19),
        ];
        Assert.Equal(expected, tiles);
        Assert.Null(maps[0].Problem);
        Assert.Equal("x=9.5 y=0.5 z=2", maps[0].Where(new CustomTile(2, 1, 19)));
    }

    [Theory]
    [InlineData("<mahjongg><map", "not a GNOME Mahjongg map: ")]
    [InlineData("<boards><map name=\"a\"/></boards>", "not a GNOME Mahjongg map: it has no <mahjongg> element")]
    [InlineData("<mahjongg></mahjongg>", "holds no <map> inside <mahjongg>")]
    public void A_file_that_is_no_map_file_is_one_rejection_under_its_name(string text, string problem)
    {
        var maps = GnomeMapParser.Parse(text, "x.map");
        Assert.Equal("x.map", Assert.Single(maps).Name);
        Assert.StartsWith(problem, maps[0].Problem);
    }

    [Fact]
    public void A_document_type_is_refused_so_no_entity_is_ever_expanded_or_fetched()
    {
        const string text = """
            <?xml version="1.0"?>
            <!DOCTYPE mahjongg [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;">
              <!ENTITY far SYSTEM "http://127.0.0.1:9/none">]>
            <mahjongg><map name="&b;&far;"><tile x="0" y="0"/><tile x="1" y="0"/></map></mahjongg>
            """;
        var map = Assert.Single(GnomeMapParser.Parse(text, "evil.map"));
        Assert.Equal("evil.map", map.Name);
        Assert.StartsWith("not a GNOME Mahjongg map: ", map.Problem);
    }

    [Theory]
    [InlineData("<circle x=\"0\" y=\"0\"/>", "line 1: <circle> is not a tile, row, column or block")]
    [InlineData("<layer z=\"0\"><layer z=\"1\"/></layer>", "line 1: <layer> is not a tile, row, column or block")]
    [InlineData("<row y=\"0\" left=\"0\"/>", "line 1: <row> needs y, left, right")]
    [InlineData("<tile x=\"2.3\" y=\"0\"/>", "line 1: x=\"2.3\" is not a whole or half number of tiles")]
    [InlineData("<tile x=\"-1\" y=\"0\"/>", "line 1: x=\"-1\" is not a whole or half number of tiles")]
    [InlineData("<row y=\"0\" left=\"5\" right=\"3\"/>", "line 1: its left end lies right of its right end")]
    [InlineData("<column x=\"0\" top=\"5\" bottom=\"3\"/>", "line 1: its top end lies below its bottom end")]
    [InlineData("<tile x=\"0\" y=\"0\" z=\"1.5\"/>", "line 1: z=\"1.5\" is not a layer number")]
    [InlineData("<block left=\"0\" right=\"1000\" top=\"0\" bottom=\"1000\"/>", "line 1: more than 2000 tiles")]
    public void A_bad_element_rejects_its_map_and_names_the_line(string element, string problem)
    {
        var maps = GnomeMapParser.Parse($"<mahjongg><map name=\"Bad\">{element}</map><map name=\"Good\"><tile x=\"0\" y=\"0\"/></map></mahjongg>", "f.map");
        Assert.StartsWith(problem, maps[0].Problem);
        Assert.Null(maps[1].Problem);
    }
}
