using System.Runtime;
namespace Mahjong.Engine.Platform;

/// <summary>
/// Hands back what a burst of work left behind: pictures drawn or read in one go (start-up, a new tile set,
/// the themes' thumbnails, a new background) leave their pixel buffers as garbage in the large object heap,
/// which is collected rarely and not compacted unless asked, and a stretch of play leaves the collector
/// holding room it no longer needs; either way the pages would stay resident.
/// </summary>
public static class MemoryGiveBack
{
    /// <summary>A full, compacting collection of the large object heap too, then the C heap trimmed.</summary>
    public static void Now(GCCollectionMode mode = GCCollectionMode.Forced)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, mode, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
