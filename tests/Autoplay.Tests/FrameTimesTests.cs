using Mahjong.Tools.Autoplay;

namespace Mahjong.AutoplayTests;

public class FrameTimesTests
{
    [Fact]
    public void Percentiles_are_the_nearest_ranks_of_all_frames_added_in_parts()
    {
        var all = new FrameTimes();
        var part = new FrameTimes();
        // 100 frames of 1..100 µs, shuffled, half of them added through another record.
        foreach (int us in Enumerable.Range(1, 100).OrderBy(n => n * 37 % 101))
            (us % 2 == 0 ? part : all).Add(TimeSpan.FromMicroseconds(us));
        all.AddRange(part);
        all.Add(TimeSpan.FromMicroseconds(50));

        Assert.Equal(101, all.Count);
        Assert.Equal(0.050, all.Median);
        Assert.Equal(0.099, all.P99);
        Assert.Equal(0.001, all.Percentile(0));
        Assert.Equal(0, new FrameTimes().P99);
    }

    [Fact]
    public void A_million_frames_cost_the_memory_of_their_distinct_durations_only()
    {
        var times = new FrameTimes();
        long before = GC.GetTotalMemory(forceFullCollection: true);
        for (int i = 0; i < 1_000_000; i++) times.Add(TimeSpan.FromMicroseconds(100 + i % 2000));
        long grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        Assert.True(grown < 500_000, $"{grown} bytes for a million frames");
        Assert.Equal(1_000_000, times.Count);
    }
}
