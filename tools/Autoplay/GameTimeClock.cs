using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Tools.Autoplay;

/// <summary>
/// Wall-clock time that moves with the game's own frames: headless frames run far faster than real time, and
/// the play clock must count the seconds the game lived through, not the few the machine needed.
/// </summary>
public sealed class GameTimeClock(DateTime start) : IClock
{
    private readonly long startUnix = new DateTimeOffset(start).ToUnixTimeSeconds();

    public long UnixSeconds => startUnix + (long)GameTime.Time;

    public DateTime LocalNow => start.AddSeconds(GameTime.Time);
}
