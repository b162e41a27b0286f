namespace Mahjong.Rules;

/// <summary>
/// Draw order of tiles: within a layer a tile further right or further down is drawn over its neighbours
/// up and to the left.
/// </summary>
public static class BoardDrawOrder
{
    /// <summary>The tile comparison by row + column: −1 when the other's value is smaller, 1 when larger.</summary>
    public static int CompareTo(int value, int otherValue) => otherValue < value ? -1 : value < otherValue ? 1 : 0;

    public static int GetValue<TTile>(TTile tile) where TTile : class, IMahjongTile<TTile> =>
        tile.mRowindex + tile.mColumnindex;

    /// <summary>
    /// Sorts by the comparison, largest row + column first; moving each tile in this order to the first place
    /// among its siblings leaves every layer in drawing order.
    /// </summary>
    public static void Sort<TTile>(List<TTile> tiles) where TTile : class, IMahjongTile<TTile> =>
        tiles.Sort((a, b) => CompareTo(GetValue(a), GetValue(b)));
}
