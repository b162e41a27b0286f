using Mahjong.Engine.Backends.Raylib;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.Backends;

public class PictureMemoryTests
{
    private static readonly PixelRect Window = new(0, 0, 1000, 1000);

    /// <summary>Full collections the policy ran while still, read from the collector's own count.</summary>
    private static int GiveBacksAt(PictureMemory memory, double now)
    {
        int before = GC.CollectionCount(GC.MaxGeneration);
        memory.GiveBackWhenStill(now);
        return GC.CollectionCount(GC.MaxGeneration) - before;
    }

    [Fact]
    public void Memory_goes_back_once_after_five_still_seconds_and_again_only_after_something_moves()
    {
        var memory = new PictureMemory();
        memory.NoteInput(10);
        Assert.Equal(0, GiveBacksAt(memory, 14.9));
        Assert.True(GiveBacksAt(memory, 15) > 0);
        Assert.Equal(0, GiveBacksAt(memory, 16));
        Assert.Equal(0, GiveBacksAt(memory, 60));

        // A hundredth of the window redrawn (a clock's second) is no motion; a little more is.
        memory.NoteRedraw([new PixelRect(0, 0, 100, 100)], Window, 61);
        Assert.Equal(0, GiveBacksAt(memory, 62));
        Assert.Equal(0, GiveBacksAt(memory, 66.5));
        memory.NoteRedraw([new PixelRect(0, 0, 100, 100), new PixelRect(500, 500, 1, 1)], Window, 67);
        Assert.Equal(0, GiveBacksAt(memory, 71.9));
        Assert.True(GiveBacksAt(memory, 72) > 0);
    }
}
