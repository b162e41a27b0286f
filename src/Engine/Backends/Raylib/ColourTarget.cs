using Raylib_cs;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// A render texture with a colour buffer only. Raylib's own gives each one a depth buffer too, which 2D
/// drawing never tests but every clear writes: under a software renderer that is a window-sized buffer of
/// resident memory for nothing.
/// </summary>
internal static unsafe class ColourTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib_cs.Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Mipmaps = 1,
        };
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (complete) return new RenderTexture2D { Id = framebuffer, Texture = colour };
        Rlgl.UnloadTexture(colour.Id);
        Rlgl.UnloadFramebuffer(framebuffer);
        return Raylib_cs.Raylib.LoadRenderTexture(width, height);
    }
}
