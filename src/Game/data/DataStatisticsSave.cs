namespace Mahjong.Game.Data;

public sealed partial class DataStatistics
{
    /// <summary>The stored counters, all 0 at first.</summary>
    public sealed class DataStatisticsSave
    {
        public int playtimes { get; set; }
        public int wintimes { get; set; }
        public int apptimes { get; set; }
    }
}
