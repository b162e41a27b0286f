using System.Runtime.InteropServices;
using Mahjong.Engine.Content;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>The window's icon, drawn on a worker meanwhile and set once it is ready, so it never delays the first frame.</summary>
internal sealed unsafe class WindowIcon(Task<PixelImage?>? drawing)
{
    private Task<PixelImage?>? pending = drawing;

    public void SetOnceDrawn()
    {
        if (pending is not { IsCompleted: true } icon) return;
        pending = null;
        if (icon.IsCompletedSuccessfully && icon.Result is { } picture) Set(picture);
    }

    private static void Set(PixelImage icon)
    {
        var handle = GCHandle.Alloc(icon.Rgba, GCHandleType.Pinned);
        try
        {
            var image = new Image { Data = (void*)handle.AddrOfPinnedObject(), Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            RL.SetWindowIcon(image);
        }
        finally
        {
            handle.Free();
        }
    }
}
