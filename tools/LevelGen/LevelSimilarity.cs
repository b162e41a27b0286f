using System.Numerics;

namespace Mahjong.Tools.LevelGen;

/// <summary>
/// How alike two levels are. Footprints: the share of covered cells two boards have in common, layer by
/// layer, once their outlines are centred on each other (best of the placements one cell either way).
/// Silhouettes: the same share for their outlines drawn as previews, so a board and its enlargement look alike.
/// </summary>
public static class LevelSimilarity
{
    /// <summary>At least this much footprint in common makes a near-twin.</summary>
    public const double NearTwin = 0.75;
    /// <summary>At least this much outline in common makes the same silhouette.</summary>
    public const double SameSilhouette = 0.8;

    public static double Footprints(Footprint a, Footprint b)
    {
        if (a.Cells == 0 || b.Cells == 0) return a.Cells == b.Cells ? 1 : 0;
        int layers = Math.Max(a.LayerCount, b.LayerCount);
        int rowShift = (a.Height - b.Height) / 2, columnShift = (a.Width - b.Width) / 2;
        double best = 0;
        for (int dr = rowShift - 1; dr <= rowShift + 1; dr++)
        {
            for (int dc = columnShift - 1; dc <= columnShift + 1; dc++)
            {
                int common = 0;
                for (int layer = 0; layer < layers; layer++)
                {
                    for (int row = Math.Min(0, dr); row < Math.Max(a.Height, b.Height + dr); row++)
                        common += BitOperations.PopCount(a.Row(layer, row) & Shift(b.Row(layer, row - dr), dc));
                }
                best = Math.Max(best, (double)common / (a.Cells + b.Cells - common));
            }
        }
        return best;
    }

    public static double Silhouettes(Footprint a, Footprint b)
    {
        double best = 0;
        for (int dr = -1; dr <= 1; dr++)
        {
            for (int dc = -1; dc <= 1; dc++)
            {
                int common = 0, either = 0;
                for (int row = 0; row < Footprint.SilhouetteSize; row++)
                {
                    int shifted = row - dr;
                    ulong other = shifted is >= 0 and < Footprint.SilhouetteSize ? Shift(b.Silhouette[shifted], dc) & PictureRow : 0;
                    common += BitOperations.PopCount(a.Silhouette[row] & other);
                    either += BitOperations.PopCount(a.Silhouette[row] | other);
                }
                if (either > 0) best = Math.Max(best, (double)common / either);
            }
        }
        return best;
    }

    private const ulong PictureRow = (1UL << Footprint.SilhouetteSize) - 1;

    private static ulong Shift(ulong bits, int columns) => columns >= 0 ? bits << columns : bits >> -columns;
}
