namespace Mahjong.Game.Data;

/// <summary>
/// What the statistics need that no other record keeps: how games ended, the winning times per board size
/// (<see cref="TileBand"/>), and the days in a row on which that day's challenge was won.
/// </summary>
public sealed class DataPlayRecordSave
{
    public int won;
    public int givenUp;
    public List<int> bandWins = BandZeros();
    public List<int> bandSeconds = BandZeros();

    /// <summary>The fastest win of each band; 0 is none yet.</summary>
    public List<int> bandBest = BandZeros();

    /// <summary>The last day counted in the streak as yyyymmdd; 0 is none yet.</summary>
    public int streakLastDay;
    public int streakDays;
    public int streakBest;

    public static List<int> BandZeros() => Enumerable.Repeat(0, TileBand.Count).ToList();
}
