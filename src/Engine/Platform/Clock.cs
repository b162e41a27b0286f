namespace Mahjong.Engine.Platform;

/// <summary>Wall-clock time: Unix seconds for the play clock and the local date for calendar rules.</summary>
public interface IClock
{
    long UnixSeconds { get; }
    DateTime LocalNow { get; }
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that only moves when told to (tests and headless runs).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime localNow, long? unixSeconds = null)
    {
        LocalNow = localNow;
        UnixSeconds = unixSeconds ?? new DateTimeOffset(DateTime.SpecifyKind(localNow, DateTimeKind.Utc)).ToUnixTimeSeconds();
    }

    public long UnixSeconds { get; set; }
    public DateTime LocalNow { get; set; }

    public void Advance(TimeSpan by)
    {
        LocalNow += by;
        UnixSeconds += (long)by.TotalSeconds;
    }
}

/// <summary>The clock the game reads; tests replace it.</summary>
public static class Clock
{
    public static IClock Current { get; set; } = new SystemClock();
    public static long UnixSeconds => Current.UnixSeconds;
    public static DateTime LocalNow => Current.LocalNow;
    public static DateTime Today => Current.LocalNow.Date;
}
