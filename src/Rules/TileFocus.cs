using System.Numerics;

namespace Mahjong.Rules;

/// <summary>Where the keyboard's focus frame goes among the free tiles, by the tiles' places on the board.</summary>
public static class TileFocus
{
    // A tile counts as "that way" only when it lies at least this far along the direction.
    private const float Ahead = 1;

    // Drifting sideways costs more than going on, so Right prefers the next tile in the row.
    private const float SideCost = 2;

    /// <summary>The first tile in reading order: the top row first, then from the left; null when none.</summary>
    public static TTile? First<TTile>(List<TTile> tiles) where TTile : class, IMahjongTile<TTile> =>
        tiles.OrderBy(tile => Place(tile).Y).ThenBy(tile => Place(tile).X).FirstOrDefault();

    /// <summary>The nearest tile from the given one in a direction (x right, y down); null when none lies that way.</summary>
    public static TTile? Next<TTile>(List<TTile> tiles, TTile from, Vector2 direction) where TTile : class, IMahjongTile<TTile>
    {
        Vector2 origin = Place(from);
        TTile? best = null;
        float bestCost = float.MaxValue;
        foreach (TTile tile in tiles)
        {
            if (ReferenceEquals(tile, from)) continue;
            Vector2 d = Place(tile) - origin;
            float along = Vector2.Dot(d, direction);
            if (along < Ahead) continue;
            float cost = along + SideCost * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = tile;
        }
        return best;
    }

    /// <summary>The tile of tiles closest to where the given one lies; null when tiles is empty.</summary>
    public static TTile? Nearest<TTile>(List<TTile> tiles, TTile to) where TTile : class, IMahjongTile<TTile> =>
        tiles.OrderBy(tile => Vector2.DistanceSquared(Place(tile), Place(to))).FirstOrDefault();

    // A tile's place in board units, as the board lays its tiles out.
    private static Vector2 Place<TTile>(TTile tile) where TTile : class, IMahjongTile<TTile> =>
        new(tile.mColumnindex * BoardFit.ColumnStep - tile.mLayer * BoardFit.LayerShift,
            tile.mRowindex * BoardFit.RowStep - tile.mLayer * BoardFit.LayerShift);
}
