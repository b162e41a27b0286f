namespace Mahjong.Tools.ArtSheets;

/// <summary>Level layouts for the sheets: read from the level text when it exists, else a few built shapes.</summary>
public static class SampleLayouts
{
    public static List<List<int>>? FromText(string file, int id)
    {
        if (!File.Exists(file)) return null;
        var lines = File.ReadAllText(file).Replace("\r\n", "\n").Split('\n').Where(l => l.Length > 0).ToList();
        return id < lines.Count ? lines[id].Split(',').Select(row => row.Select(ch => ch - '0').ToList()).ToList() : null;
    }

    /// <summary>A pyramid of <paramref name="layers"/> layers over a rectangle of tiles.</summary>
    public static List<List<int>> Pyramid(int columns, int rows, int layers)
    {
        var layout = Enumerable.Range(0, 144).Select(_ => Enumerable.Repeat(0, 36).ToList()).ToList();
        for (int layer = 0; layer < layers; layer++)
            for (int r = layer; r < rows - layer; r++)
                for (int c = layer; c < columns - layer; c++)
                    layout[layer * 16 + r * 2][c * 2 + layer % 2] = 1;
        return layout;
    }
}
