namespace Mahjong.Rules;

/// <summary>
/// Scale and place that fit the tiles' outline into the board's room (700 × 900 in a portrait window), centred
/// in the 720 × 1200 board. Each tile counts 90 × 126 units (face and edge); layer L sits 10 × L units left of
/// and above layer 0.
/// </summary>
public readonly record struct BoardFit(float Scale, float X, float Y)
{
    internal const int ColumnStep = 40;
    internal const int RowStep = 58;
    internal const int LayerShift = 10;

    /// <summary>The fit of the tiles in a portrait window, or null when there is no tile to measure.</summary>
    public static BoardFit? Measure<TTile>(List<TTile> tiles) where TTile : class, IMahjongTile<TTile> =>
        Measure(tiles, BoardRoom.Portrait);

    /// <summary>The fit of the tiles in the given room, or null when there is no tile to measure.</summary>
    public static BoardFit? Measure<TTile>(List<TTile> tiles, BoardRoom room) where TTile : class, IMahjongTile<TTile>
    {
        if (tiles.Count == 0) return null;
        int minRow = int.MaxValue, maxRow = int.MinValue, minCol = int.MaxValue, maxCol = int.MinValue;
        foreach (TTile tile in tiles)
        {
            minRow = Math.Min(minRow, tile.mRowindex);
            maxRow = Math.Max(maxRow, tile.mRowindex);
            minCol = Math.Min(minCol, tile.mColumnindex);
            maxCol = Math.Max(maxCol, tile.mColumnindex);
        }
        int topLayer = 0, bottomLayer = int.MaxValue, leftLayer = 0, rightLayer = int.MaxValue;
        foreach (TTile tile in tiles)
        {
            if (tile.mRowindex == minRow) topLayer = Math.Max(topLayer, tile.mLayer);
            if (tile.mRowindex == maxRow) bottomLayer = Math.Min(bottomLayer, tile.mLayer);
            if (tile.mColumnindex == minCol) leftLayer = Math.Max(leftLayer, tile.mLayer);
            if (tile.mColumnindex == maxCol) rightLayer = Math.Min(rightLayer, tile.mLayer);
        }
        int height = (maxRow - minRow) * RowStep + 126 + LayerShift * topLayer - LayerShift * bottomLayer;
        int width = (maxCol - minCol) * ColumnStep + 90 + LayerShift * leftLayer - LayerShift * rightLayer;
        float scale = Math.Min(Math.Min(room.Width / width, room.Height / height), room.MaxScale);
        float x = ((720 - width) * 0.5f - (minCol * ColumnStep - leftLayer * LayerShift)) * scale;
        float y = (minRow * RowStep - topLayer * LayerShift - (1200 - height) * 0.5f) * scale;
        return new BoardFit(scale, x, y);
    }
}
