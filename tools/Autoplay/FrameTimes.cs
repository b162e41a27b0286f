namespace Mahjong.Tools.Autoplay;

/// <summary>
/// CPU milliseconds of the game's own frames, with their median and 99th percentile. Frames are counted per
/// whole microsecond (the precision the figures are printed with), so a soak of millions of frames keeps one
/// count per distinct duration, not one number per frame, and the tool's own memory stays flat.
/// </summary>
public sealed class FrameTimes
{
    private readonly Dictionary<long, int> framesByMicrosecond = [];

    public long Count { get; private set; }

    public void Add(TimeSpan frame) => Add((long)Math.Round(frame.TotalMicroseconds), 1);

    public void AddRange(FrameTimes other)
    {
        foreach (var (microseconds, frames) in other.framesByMicrosecond) Add(microseconds, frames);
    }

    private void Add(long microseconds, int frames)
    {
        framesByMicrosecond[microseconds] = framesByMicrosecond.GetValueOrDefault(microseconds) + frames;
        Count += frames;
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    /// <summary>The nearest-rank percentile; 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(fraction * Count), 1, Count), seen = 0;
        foreach (var microseconds in framesByMicrosecond.Keys.Order())
        {
            seen += framesByMicrosecond[microseconds];
            if (seen >= rank) return microseconds / 1000.0;
        }
        throw new InvalidOperationException("the frame counts do not add up to their total");
    }
}
