using System.Runtime.InteropServices;

namespace Mahjong.Engine.Platform;

/// <summary>
/// The C library's heap. Start-up draws on many worker threads, and glibc keeps what each thread freed in
/// that thread's own arena instead of handing it back to the system; textures let go leave holes in its main
/// heap that it keeps too. Trimming returns both.
/// </summary>
public static partial class NativeHeap
{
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
}
