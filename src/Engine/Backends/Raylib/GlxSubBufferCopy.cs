using System.Runtime.InteropServices;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// Shows parts of the window's back buffer on screen (GLX_MESA_copy_sub_buffer, which Mesa's drivers offer
/// on X11). A window that shows its frames this way never swaps, so its back buffer keeps the last frame: a
/// frame then redraws and copies out only what changed, where a swap would show, and the server take in,
/// every pixel of the window. Elsewhere there is none, and frames are kept and swapped whole.
/// </summary>
internal sealed unsafe class GlxSubBufferCopy
{
    private const string Gl = "libGL.so.1", X11 = "libX11.so.6";
    private readonly IntPtr display, drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copy;

    private GlxSubBufferCopy(IntPtr display, IntPtr drawable, delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>For the window whose GL context is current on this thread; null where the driver has no such copy.</summary>
    public static GlxSubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return null;
            var names = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!names.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var entry = glXGetProcAddressARB("glXCopySubBufferMESA");
            return entry == IntPtr.Zero ? null : new GlxSubBufferCopy(display, drawable, (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)entry);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Copies a rectangle of the back buffer to the screen, in pixels from the bottom left; flushes drawing first.</summary>
    public void Copy(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0) copy(display, drawable, x, y, width, height);
    }

    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(Gl, CharSet = CharSet.Ansi)] private static extern IntPtr glXGetProcAddressARB(string name);
    [DllImport(X11)] private static extern int XDefaultScreen(IntPtr display);
}
