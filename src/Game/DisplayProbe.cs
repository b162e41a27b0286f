using System.Numerics;
using System.Runtime.InteropServices;

namespace Mahjong.Game;

/// <summary>
/// Asks the X server for its screen before the window is made: the window library crashes the process when
/// it cannot reach a display, so a missing or wrong DISPLAY must be found first. Elsewhere the platform
/// always has a desktop, and its size is not known before the window exists.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>The size of the default screen in pixels, null where it cannot be known; false when no display can be reached.</summary>
    public static bool TryFind(out Vector2? screen, out string problem)
    {
        screen = null;
        problem = "";
        if (!OperatingSystem.IsLinux()) return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                problem = string.IsNullOrEmpty(name) ? "no display is set (DISPLAY is empty)" : $"cannot open the display \"{name}\"";
                return false;
            }
            int number = XDefaultScreen(display);
            screen = new Vector2(XDisplayWidth(display, number), XDisplayHeight(display, number));
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "no X display library is installed (libX11)";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
