using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Mahjong.Engine.Platform;

namespace Mahjong.Game.Custom;

/// <summary>
/// GNOME Mahjongg's map file: XML with any number of &lt;map name="…"&gt; under &lt;mahjongg&gt;, each made of
/// &lt;tile x y&gt;, &lt;row y left right&gt;, &lt;column x top bottom&gt; and &lt;block left right top bottom&gt;, in
/// tiles with half steps, ends included. Their layer z sits on the element or on a &lt;layer z&gt; around it.
/// The XML is read without a document type and without fetching anything.
/// </summary>
public static class GnomeMapParser
{
    private const int MaxTiles = ParsedBoard.MaxTiles;

    /// <summary>A map nests four deep (mahjongg, map, layer, tile); past this the file is no map, and the XML
    /// reader's cost grows with the square of the depth.</summary>
    public const int MaxDepth = 16;

    /// <summary>One entry per map; a file that is not a map file gives a single rejected entry named after it.</summary>
    public static List<ParsedBoard> Parse(string text, string fileName)
    {
        XDocument document;
        try
        {
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit,
                XmlResolver = null,
                MaxCharactersFromEntities = 0,
                MaxCharactersInDocument = CustomBoardFile.MaxBytes,
            };
            RefuseDeepNesting(text, settings, fileName);
            using var reader = XmlReader.Create(new StringReader(text), settings);
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            return [ParsedBoard.Rejected(fileName, $"not a GNOME Mahjongg map: {e.Message}")];
        }
        catch (RefusedFileException e)
        {
            return [ParsedBoard.Rejected(fileName, e.Why)];
        }
        var mahjongg = document.Descendants("mahjongg").ToList();
        if (mahjongg.Count == 0) return [ParsedBoard.Rejected(fileName, "not a GNOME Mahjongg map: it has no <mahjongg> element")];
        var maps = mahjongg.SelectMany(m => m.Elements("map")).ToList();
        if (maps.Count == 0) return [ParsedBoard.Rejected(fileName, "holds no <map> inside <mahjongg>")];
        return maps.Select((map, i) => ParseMap(map, CustomBoardName.Clean((string?)map.Attribute("name"), $"{fileName} {i + 1}"))).ToList();
    }

    /// <summary>Reads the text once without building anything, to refuse it before its depth costs time.</summary>
    private static void RefuseDeepNesting(string text, XmlReaderSettings settings, string fileName)
    {
        using var reader = XmlReader.Create(new StringReader(text), settings);
        while (reader.Read())
        {
            if (reader.Depth > MaxDepth) throw new RefusedFileException(fileName, $"nests deeper than {MaxDepth} elements, deeper than any map");
        }
    }

    private static ParsedBoard ParseMap(XElement map, string name)
    {
        var tiles = new List<CustomTile>();
        foreach (var element in map.Elements())
        {
            if (Element(element, 0, tiles, layerAllowed: true) is { } problem) return ParsedBoard.Rejected(name, problem);
        }
        return new ParsedBoard(name, tiles, null, t => $"x={Half(t.Column)} y={Half(t.Row)} z={t.Layer}");
    }

    /// <summary>Adds the element's tiles (a layer's: those of its elements); a problem names the element's line.</summary>
    private static string? Element(XElement e, int inheritedZ, List<CustomTile> tiles, bool layerAllowed)
    {
        if (Z(e, inheritedZ, out var zProblem) is not { } z) return At(e, zProblem!);
        if (layerAllowed && e.Name.LocalName == "layer")
        {
            foreach (var child in e.Elements())
            {
                if (Element(child, z, tiles, layerAllowed: false) is { } problem) return problem;
            }
            return null;
        }
        return Shape(e, z, tiles) is { } wrong ? At(e, wrong) : null;
    }

    private static string At(XElement e, string problem) => $"line {((IXmlLineInfo)e).LineNumber}: {problem}";

    private static string? Shape(XElement e, int z, List<CustomTile> tiles)
    {
        switch (e.Name.LocalName)
        {
            case "tile":
                return Cells(e, out var t, "x", "y") ?? Add(tiles, z, t[0], t[0], t[1], t[1]);
            case "row":
                return Cells(e, out var r, "y", "left", "right") ?? Add(tiles, z, r[1], r[2], r[0], r[0]);
            case "column":
                return Cells(e, out var c, "x", "top", "bottom") ?? Add(tiles, z, c[0], c[0], c[1], c[2]);
            case "block":
                return Cells(e, out var b, "left", "right", "top", "bottom") ?? Add(tiles, z, b[0], b[1], b[2], b[3]);
            default:
                return $"<{e.Name.LocalName}> is not a tile, row, column or block";
        }
    }

    // Every tile from left to right and top to bottom, one tile apart, ends included; in half-tile cells.
    private static string? Add(List<CustomTile> tiles, int z, int left, int right, int top, int bottom)
    {
        if (left > right) return "its left end lies right of its right end";
        if (top > bottom) return "its top end lies below its bottom end";
        for (int y = top; y <= bottom; y += 2)
            for (int x = left; x <= right; x += 2)
            {
                if (tiles.Count >= MaxTiles) return $"more than {MaxTiles} tiles";
                tiles.Add(new CustomTile(z, y, x));
            }
        return null;
    }

    /// <summary>Reads the named attributes as half-tile cells: whole or half numbers from 0 up.</summary>
    private static string? Cells(XElement e, out int[] cells, params string[] names)
    {
        cells = new int[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var value = (string?)e.Attribute(names[i]);
            if (value is null) return $"<{e.Name.LocalName}> needs {string.Join(", ", names)}";
            if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double tilesAcross)
                || tilesAcross > MaxTiles || tilesAcross * 2 != Math.Floor(tilesAcross * 2))
                return $"{names[i]}=\"{value}\" is not a whole or half number of tiles from 0 to {MaxTiles}";
            cells[i] = (int)(tilesAcross * 2);
        }
        return null;
    }

    /// <summary>The element's own z, else the one it inherits; null with a problem when z is not a layer number.</summary>
    private static int? Z(XElement e, int inherited, out string? problem)
    {
        problem = null;
        var value = (string?)e.Attribute("z");
        if (value is null) return inherited;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int z) && z <= MaxTiles) return z;
        problem = $"z=\"{value}\" is not a layer number (0, 1, 2, ...)";
        return null;
    }

    private static string Half(int cells) => (cells / 2.0).ToString(CultureInfo.InvariantCulture);
}
