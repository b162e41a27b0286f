using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// A window destroyed from outside (xdotool windowclose, a window manager that destroys rather than asks)
/// makes the next picture put on it an X error, and Xlib's own handler ends the process there, before the
/// game is saved. The game has one window, and only a window or what is drawn on it can be a bad drawable:
/// this handler takes those errors as the window's loss, so the game ends its loop as if closed. Any other
/// error goes to the handler that was there before.
/// </summary>
internal static unsafe class X11WindowLoss
{
    private const string X11 = "libX11.so.6";
    private const byte BadWindow = 3, BadDrawable = 9;

    private static volatile bool lost;
    private static delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> previous;

    /// <summary>True once the window was found destroyed.</summary>
    public static bool Lost => lost;

    /// <summary>Watches a newly opened window; nothing where there is no X11.</summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux()) return;
        lost = false;
        if (previous is not null) return;
        try
        {
            previous = XSetErrorHandler(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: the window is not an X window.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, XErrorEvent* e)
    {
        // Once it is lost, tearing down what the window had (its GL drawable) can only fail the same way.
        if (lost || e->ErrorCode is BadWindow or BadDrawable)
        {
            lost = true;
            return 0;
        }
        return previous is null ? 0 : previous(display, e);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport(X11)]
    private static extern delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);
}
