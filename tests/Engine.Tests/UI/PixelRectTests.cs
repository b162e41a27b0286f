using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

public class PixelRectTests
{
    private static PixelRect R(int x, int y, int w, int h) => new(x, y, w, h);

    public static TheoryData<string, PixelRect, PixelRect, bool, PixelRect, PixelRect> Pairs => new()
    {
        { "crossing", R(0, 0, 10, 10), R(5, 5, 10, 10), true, R(5, 5, 5, 5), R(0, 0, 15, 15) },
        { "side by side", R(0, 0, 10, 10), R(10, 0, 10, 10), false, R(10, 0, 0, 10), R(0, 0, 20, 10) },
        { "corner to corner", R(0, 0, 10, 10), R(10, 10, 5, 5), false, R(10, 10, 0, 0), R(0, 0, 15, 15) },
        { "far apart", R(0, 0, 4, 4), R(20, 30, 4, 4), false, R(20, 30, 0, 0), R(0, 0, 24, 34) },
        { "one inside", R(0, 0, 20, 20), R(5, 6, 3, 4), true, R(5, 6, 3, 4), R(0, 0, 20, 20) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Rectangles_only_overlap_where_they_share_a_pixel(string what, PixelRect a, PixelRect b, bool overlap, PixelRect both, PixelRect round)
    {
        Assert.True(a.Overlaps(b) == overlap && b.Overlaps(a) == overlap, what);
        Assert.Equal(both, a.Intersect(b));
        Assert.Equal(both, b.Intersect(a));
        Assert.Equal(!overlap, both.IsEmpty);
        Assert.Equal(round, a.Union(b));
    }

    [Fact]
    public void Growing_by_a_pixel_makes_neighbours_overlap_and_containment_takes_in_the_edges()
    {
        var left = R(0, 0, 10, 10);
        var right = R(10, 0, 10, 10);
        Assert.True(left.Grow(1).Overlaps(right));
        Assert.Equal(R(-1, -1, 12, 12), left.Grow(1));

        Assert.True(left.Contains(left));
        Assert.True(left.Contains(R(0, 0, 10, 1)));
        Assert.False(left.Contains(R(0, 0, 11, 10)));
        Assert.False(left.Contains(R(-1, 0, 5, 5)));
        Assert.Equal(50_000L * 50_000, R(0, 0, 50_000, 50_000).Area);
    }
}
