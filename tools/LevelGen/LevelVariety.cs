namespace Mahjong.Tools.LevelGen;

/// <summary>
/// How a run of levels repeats itself: which levels are near-twins of one of the 20 levels before them,
/// and which share their silhouette with an earlier level of their pack.
/// </summary>
public static class LevelVariety
{
    public const int Window = 20;
    /// <summary>A pack may hold fewer near-twins than this share of its levels.</summary>
    public const double MaxNearTwinShare = 0.05;
    /// <summary>At least this share of a pack's levels must be silhouettes of their own.</summary>
    public const double MinDistinctShare = 0.5;

    /// <summary>Per level: the nearest earlier level within the window it is a near-twin of, or −1.</summary>
    public static int[] NearTwins(IReadOnlyList<Footprint> prints)
    {
        var twins = new int[prints.Count];
        Parallel.For(0, prints.Count, i => twins[i] = NearTwinOf(prints, i));
        return twins;
    }

    public static int NearTwinOf(IReadOnlyList<Footprint> prints, int i)
    {
        for (int j = i - 1; j >= 0 && j >= i - Window; j--)
        {
            if (LevelSimilarity.Footprints(prints[i], prints[j]) >= LevelSimilarity.NearTwin) return j;
        }
        return -1;
    }

    /// <summary>
    /// Per level of the run start … start + count − 1: the first level of the run whose silhouette it
    /// repeats, or −1 when its silhouette is new. A level that is not alike the first of each group starts its own.
    /// </summary>
    public static int[] SilhouetteRepeats(IReadOnlyList<Footprint> prints, int start, int count)
    {
        var repeats = new int[count];
        var firsts = new List<int>();
        for (int i = 0; i < count; i++)
        {
            repeats[i] = SilhouetteRepeatOf(prints, start + i, firsts);
            if (repeats[i] < 0) firsts.Add(start + i);
        }
        return repeats;
    }

    public static int SilhouetteRepeatOf(IReadOnlyList<Footprint> prints, int i, IReadOnlyList<int> firsts)
    {
        foreach (int first in firsts)
        {
            if (LevelSimilarity.Silhouettes(prints[i], prints[first]) >= LevelSimilarity.SameSilhouette) return first;
        }
        return -1;
    }
}
