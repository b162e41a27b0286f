using System.Runtime.InteropServices;

namespace Mahjong.Engine.Platform;

/// <summary>
/// The C library's heap. Start-up draws on many worker threads, and glibc keeps what each thread freed in
/// that thread's own arena instead of handing it back to the system; textures let go leave holes in its main
/// heap that it keeps too. Trimming returns both.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    /// <summary>glibc's own starting value, which it raises to the largest block freed so far (up to 32 MB).</summary>
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Blocks of 128 KB and more (pictures being uploaded, textures in a software renderer) each get pages of
    /// their own, given back the moment they are freed. Left to itself glibc raises that line as soon as such
    /// a block is freed, after which they are carved out of the heap and their pages stay behind when freed.
    /// Call before the window and the drawing workers start.
    /// </summary>
    public static void GiveLargeBlocksPagesOfTheirOwn()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator decides.
        }
    }

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to trim this way.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
