using System.Runtime.InteropServices;

namespace Mahjong.Engine.Platform;

/// <summary>
/// The C library's heap. Start-up draws on many worker threads, and glibc keeps what each thread freed in
/// that thread's own arena instead of handing it back to the system; textures let go leave holes in its main
/// heap that it keeps too. Trimming returns both.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int KeptTopBytes = 64 << 20;

    /// <summary>
    /// Keeps what is freed at the top of the heap rather than handing it back to the system at once: a software
    /// renderer takes and frees megabytes of small blocks there every drawn frame, and pages handed back are
    /// faulted in afresh on the next. <see cref="Trim"/> still hands them back when asked.
    /// </summary>
    public static void KeepFreedTop()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(TrimThreshold, KeptTopBytes);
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
