namespace Mahjong.Tools.Autoplay;

/// <summary>CPU milliseconds of the game's own frames, with their median and 99th percentile.</summary>
public sealed class FrameTimes
{
    private readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public void Add(TimeSpan frame) => milliseconds.Add(frame.TotalMilliseconds);

    public void AddRange(FrameTimes other) => milliseconds.AddRange(other.milliseconds);

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    /// <summary>The nearest-rank percentile; 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.Order().ToList();
        int rank = (int)Math.Ceiling(fraction * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
