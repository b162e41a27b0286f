using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// The window library's own record of raylib's window. Raylib hands out the record itself on Linux, the
/// system's window elsewhere; the window library keeps a way back from that: a property of the window on
/// Windows, its delegate's field on macOS.
/// </summary>
internal static unsafe partial class GlfwWindowPointer
{
    public static byte* Find()
    {
        var handle = (IntPtr)RL.GetWindowHandle();
        if (handle == IntPtr.Zero) return null;
        try
        {
            if (OperatingSystem.IsWindows()) return (byte*)GetPropW(handle, "GLFW");
            if (OperatingSystem.IsMacOS()) return FromDelegate(handle);
            return (byte*)handle;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static byte* FromDelegate(IntPtr window)
    {
        var windowDelegate = objc_msgSend(window, sel_registerName("delegate"));
        if (windowDelegate == IntPtr.Zero) return null;
        var field = class_getInstanceVariable(object_getClass(windowDelegate), "window");
        if (field == IntPtr.Zero) return null;
        return *(byte**)((byte*)windowDelegate + ivar_getOffset(field));
    }

    private const string User32 = "user32.dll", ObjC = "/usr/lib/libobjc.A.dylib";

    [LibraryImport(User32, StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr GetPropW(IntPtr window, string name);
    [LibraryImport(ObjC, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr sel_registerName(string name);
    [LibraryImport(ObjC)]
    private static partial IntPtr objc_msgSend(IntPtr receiver, IntPtr selector);
    [LibraryImport(ObjC)]
    private static partial IntPtr object_getClass(IntPtr instance);
    [LibraryImport(ObjC, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr class_getInstanceVariable(IntPtr type, string name);
    [LibraryImport(ObjC)]
    private static partial nint ivar_getOffset(IntPtr field);
}
