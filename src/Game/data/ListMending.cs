namespace Mahjong.Game.Data;

/// <summary>Brings a stored list to the length the game needs, keeping every entry that fits.</summary>
internal static class ListMending
{
    /// <summary>
    /// The list itself when it already has count entries and none is missing (null); otherwise a new list of
    /// the stored entries that fit, with first-run entries in the other places.
    /// </summary>
    public static List<T> Fit<T>(List<T>? stored, int count, Func<int, T> firstRun, out bool mended)
    {
        mended = stored is null || stored.Count != count || stored.Exists(entry => entry is null);
        if (!mended) return stored!;
        var fitted = new List<T>(count);
        for (var i = 0; i < count; i++)
            fitted.Add(stored is not null && i < stored.Count && stored[i] is not null ? stored[i] : firstRun(i));
        return fitted;
    }
}
