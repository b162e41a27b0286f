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
}
