namespace Mahjong.Game.Custom;

/// <summary>
/// KMahjongg's layout text: a version line, in v1.1 the board's width, height and depth in quarter tiles
/// ("w32", "h16", "d5"), then one block of rows per level, bottom level first. Each character is one cell
/// of half a tile each way; '1' marks a tile's top-left corner and 2, 3, 4 its other corners. Lines
/// starting with '#' are comments. Version 1.0 has no size lines and is always 32 × 16 × 5.
/// </summary>
public static class KMahjonggLayoutParser
{
    private const string Version10 = "kmahjongg-layout-v1.0";
    private const string Version11 = "kmahjongg-layout-v1.1";
    // Far beyond any board that can fit, but keeps a wrong number from asking for millions of rows.
    private const int MaxSize = 200;

    public static ParsedBoard Parse(string text, string name)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n')
            .Select((line, i) => (Text: line.TrimEnd(), Number: i + 1))
            .Where(line => line.Text.Length > 0 && !line.Text.StartsWith('#'))
            .ToList();
        if (lines.Count == 0 || (lines[0].Text != Version10 && lines[0].Text != Version11))
            return ParsedBoard.Rejected(name, $"not a KMahjongg layout: it does not start with {Version10} or {Version11}");
        int width = 32, height = 16, depth = 5, at = 1;
        if (lines[0].Text == Version11)
        {
            foreach (char size in "whd")
            {
                if (at >= lines.Count) return ParsedBoard.Rejected(name, $"ends before the size line {size}N");
                if (!lines[at].Text.StartsWith(size) || !int.TryParse(lines[at].Text.AsSpan(1),
                        System.Globalization.NumberStyles.None, null, out int value) || value < 1 || value > MaxSize)
                    return ParsedBoard.Rejected(name, $"line {lines[at].Number}: expected the size line {size}N (N from 1 to {MaxSize})");
                if (size == 'w') width = value;
                else if (size == 'h') height = value;
                else depth = value;
                at++;
            }
        }
        var rows = lines.Skip(at).ToList();
        if (rows.Count != height * depth)
            return ParsedBoard.Rejected(name, $"has {rows.Count} rows; {depth} levels of {height} rows make {height * depth}");
        var tiles = new List<CustomTile>();
        for (int r = 0; r < rows.Count; r++)
        {
            var (row, number) = rows[r];
            if (row.Length > width) return ParsedBoard.Rejected(name, $"line {number} is {row.Length} cells long; the board is {width} wide");
            for (int c = 0; c < row.Length; c++)
            {
                if (row[c] is not ('.' or '1' or '2' or '3' or '4'))
                    return ParsedBoard.Rejected(name, $"line {number}, column {c + 1}: '{row[c]}' is not '.' or a corner digit 1 to 4");
                if (row[c] != '1') continue;
                if (tiles.Count >= ParsedBoard.MaxTiles) return ParsedBoard.Rejected(name, $"has more than {ParsedBoard.MaxTiles} tiles");
                tiles.Add(new CustomTile(r / height, r % height, c));
            }
        }
        return new ParsedBoard(name, tiles, null, t => $"level {t.Layer}, row {t.Row + 1}, column {t.Column + 1}");
    }
}
