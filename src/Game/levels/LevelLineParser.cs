namespace Mahjong.Game.Levels;

/// <summary>Turns one level line into a level layout: one row of cell digits per comma-separated piece.</summary>
public static class LevelLineParser
{
    /// <summary>Rows of a complete level line: 9 layers of 16 rows.</summary>
    public const int RowCount = 144;

    /// <summary>Cells of the longest row a board has room for.</summary>
    public const int MaxRowLength = 36;

    /// <summary>
    /// A fresh layout that the caller owns. A character that is not a decimal digit becomes an empty cell,
    /// so a damaged line can never place a tile where no 1 stands.
    /// </summary>
    public static List<List<int>> Parse(string line)
    {
        string[] pieces = line.Split(',');
        var layout = new List<List<int>>(pieces.Length);
        foreach (string piece in pieces)
        {
            var row = new List<int>(piece.Length);
            foreach (char cell in piece)
            {
                row.Add(cell is >= '0' and <= '9' ? cell - '0' : 0);
            }
            layout.Add(row);
        }
        return layout;
    }
}
