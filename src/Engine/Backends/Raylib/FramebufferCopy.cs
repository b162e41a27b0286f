using System.Numerics;
using System.Runtime.InteropServices;
using Mahjong.Engine.UI;
using Raylib_cs;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>Copies of rectangles between pictures, framebuffers and the window.</summary>
internal static class FramebufferCopy
{
    private const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    /// <summary>Copies from this framebuffer from here on (0 is the window's).</summary>
    public static void ReadFrom(uint framebuffer) => Rlgl.BindFramebuffer(GlReadFramebuffer, framebuffer);

    /// <summary>Copies onto the window from here on.</summary>
    public static void IntoWindow() => Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);

    /// <summary>Copies a rectangle, in pixels from the top left of both, to the same place; height is theirs.</summary>
    public static void Rect(PixelRect p, int height) =>
        // The framebuffers count rows from the bottom.
        BlitFramebuffer(p.X, height - p.Bottom, p.Right, height - p.Y, p.X, height - p.Bottom, p.Right, height - p.Y, GlColorBufferBit);

    /// <summary>
    /// Copies rectangles of a picture onto the window by drawing them, unblended, pixel for pixel (pixels counted
    /// from the top left), all in one batch. Mesa's software renderer blits between a picture and the window
    /// (their pixel formats differ) by drawing too, but each blit in scenes of its own: scenes handed over
    /// faster than its threads rasterise them make it take new ones, and each keeps the memory of what it last
    /// drew until it is used again, tens of megabytes of the C heap after a sitting. Its code for a blit onto
    /// the window is also built afresh in every process, some 50 ms before the first frame could show, where
    /// this shader comes from its disk cache.
    /// </summary>
    public static void DrawUnblended(Texture2D source, List<PixelRect> rects)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableColorBlend();
        // The picture's rows run from the bottom, as the framebuffers count them.
        foreach (var p in rects)
            Raylib_cs.Raylib.DrawTexturePro(source, new Rectangle(p.X, source.Height - p.Y - p.Height, p.Width, -p.Height),
                new Rectangle(p.X, p.Y, p.Width, p.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.PopMatrix();
    }

    // Raylib-cs declares this one without its arguments.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
