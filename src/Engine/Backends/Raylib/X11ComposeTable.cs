using System.Runtime.InteropServices;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// The game reads keys, never typed text, yet opening its window makes Xlib's input method parse the
/// locale's compose table (thousands of lines, twice over: 20 to 30 ms before the first frame). Pointed at
/// an empty table, it has nothing to parse. A table the player chose is left as it is.
/// </summary>
public static partial class X11ComposeTable
{
    /// <summary>Call before other threads start: changing the environment is not safe while another thread reads it.</summary>
    public static void LeaveEmpty()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = setenv("XCOMPOSEFILE", "/dev/null", 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: the table is parsed as usual.
        }
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
