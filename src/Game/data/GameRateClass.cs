namespace Mahjong.Game.Data;

public sealed partial class OldVersionTool
{
    /// <summary>The rating record of the older version.</summary>
    public sealed class GameRateClass
    {
        public int askedRateTimes;
        public bool isRated;
    }
}
