using System.Numerics;
using System.Runtime.InteropServices;
using Mahjong.Engine.Content;
using Mahjong.Engine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RlBlend = Raylib_cs.BlendMode;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// Draws triangle lists through raylib's batcher. Textures are uploaded premultiplied, so transparent edges
/// have no dark fringe, and their pixels are then let go. A picture drawn well below its size gets mipmaps on a
/// later frame, so it stays smooth without every picture paying for them in the first one.
/// </summary>
internal sealed unsafe class RaylibRenderer(PictureMemory memory) : IRenderer
{
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private const int GlTextureLodBias = 0x8501;
    /// <summary>Below this share of its size on screen a picture shimmers without mipmaps.</summary>
    private const float MipmapBelowScale = 0.7f;

    /// <summary>Ids of the textures held: by id, as a texture given mipmaps is another value of the same texture.</summary>
    private readonly HashSet<uint> uploaded = new();
    private readonly HashSet<Texture> mipmapped = new(), wantMipmaps = new();
    private UI.BlendMode blend = UI.BlendMode.Alpha;
    private bool lookChanged;

    /// <summary>Top-left of the game's area inside the window, in window coordinates.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Render pixels per window unit (above 1 on a high-DPI screen).</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Rows of the framebuffer drawn into, which counts them from the bottom.</summary>
    public int TargetHeight { get; set; }

    /// <summary>True once since pictures last changed how they look without a new version (mipmaps added).</summary>
    public bool TakeLookChanged()
    {
        bool changed = lookChanged;
        lookChanged = false;
        return changed;
    }

    public void BeginFrame()
    {
        while (Texture.TakeUnload() is { } unload) Forget(unload);
        memory.TrimIfMuchLetGo();
        BuildOneMipmap();
        blend = UI.BlendMode.Alpha;
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.BeginBlendMode(RlBlend.AlphaPremultiply);
    }

    public void EndFrame() => Raylib_cs.Raylib.EndBlendMode();

    public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, UI.BlendMode mode)
    {
        SetBlend(mode);
        uint id = texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture).Id;
        if (texture is not null && triangles.Length >= 3 && !mipmapped.Contains(texture) && DrawnScale(texture, triangles) < MipmapBelowScale)
            wantMipmaps.Add(texture);
        // Each triangle goes out as a quad with its last corner doubled: quads are the batcher's native
        // shape, and it keeps their vertices aligned across draw calls.
        Rlgl.CheckRenderBatchLimit(triangles.Length / 3 * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(id);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Emit(triangles[i], mode);
            Emit(triangles[i + 1], mode);
            Emit(triangles[i + 2], mode);
            Emit(triangles[i + 2], mode);
        }
        Rlgl.End();
    }

    private void Emit(in ScreenVertex v, UI.BlendMode mode)
    {
        uint c = v.Rgba;
        int a = (int)(c >> 24);
        // Vertex colours are premultiplied to match the textures.
        Rlgl.Color4ub((byte)((c & 0xFF) * a / 255), (byte)(((c >> 8) & 0xFF) * a / 255), (byte)(((c >> 16) & 0xFF) * a / 255),
            mode == UI.BlendMode.Additive ? (byte)0 : (byte)a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X + Offset.X, v.Position.Y + Offset.Y);
    }

    public void SetClip(PixelRect? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is { } c)
        {
            var p = ToPixels(c);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(p.X, TargetHeight - p.Y - p.Height, p.Width, p.Height);
        }
        else Rlgl.DisableScissorTest();
    }

    /// <summary>The render pixels, from the top left of the target, that a rectangle of the game's area covers.</summary>
    public PixelRect ToPixels(PixelRect area)
    {
        int x = (int)MathF.Floor((area.X + Offset.X) * Scale), y = (int)MathF.Floor((area.Y + Offset.Y) * Scale);
        return new PixelRect(x, y, (int)MathF.Ceiling((area.Right + Offset.X) * Scale) - x,
            (int)MathF.Ceiling((area.Bottom + Offset.Y) * Scale) - y);
    }

    public void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba)
    {
        var colour = new RlColor((byte)(rgba & 0xFF), (byte)((rgba >> 8) & 0xFF), (byte)((rgba >> 16) & 0xFF), (byte)(rgba >> 24));
        Raylib_cs.Raylib.DrawTextEx(Raylib_cs.Raylib.GetFontDefault(), text, topLeft + Offset, pixelSize, pixelSize / 10, colour);
    }

    // Additive light: premultiplied colour with zero alpha adds its colour and leaves the destination's alpha.
    private void SetBlend(UI.BlendMode mode)
    {
        if (mode == blend) return;
        blend = mode;
        Raylib_cs.Raylib.EndBlendMode();
        if (mode == UI.BlendMode.Additive)
        {
            Rlgl.SetBlendFactors(GlOne, GlOne, GlFuncAdd);
            Raylib_cs.Raylib.BeginBlendMode(RlBlend.Custom);
        }
        else Raylib_cs.Raylib.BeginBlendMode(RlBlend.AlphaPremultiply);
    }

    private RlTexture Upload(Texture texture)
    {
        if (texture.BackendHandle is RlTexture existing && texture.UploadedVersion == texture.Version) return existing;
        if (texture.BackendHandle is RlTexture old)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.UnloadTexture(old);
            uploaded.Remove(old.Id);
            mipmapped.Remove(texture);
        }
        var image = texture.Image;
        RlTexture gpu;
        // Coverage goes up as grey and alpha, both the coverage: premultiplied white at two bytes a pixel.
        var format = image.Coverage is null ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha;
        int bytes = image.Width * image.Height * (image.Coverage is null ? 4 : 2);
        // The premultiplied copy lives outside the managed heap and only until the upload is done.
        byte* premultiplied = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            if (image.Coverage is { } coverage) GreyAlpha(coverage, premultiplied);
            else Premultiply(image.Rgba, premultiplied);
            var rl = new Image { Data = premultiplied, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = format };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(rl);
        }
        finally
        {
            NativeMemory.Free(premultiplied);
        }
        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        texture.BackendHandle = gpu;
        texture.UploadedVersion = texture.Version;
        texture.ReleasePixels();
        uploaded.Add(gpu.Id);
        return gpu;
    }

    private void Forget(Texture texture)
    {
        if (texture.BackendHandle is not RlTexture gpu) return;
        Raylib_cs.Raylib.UnloadTexture(gpu);
        uploaded.Remove(gpu.Id);
        mipmapped.Remove(texture);
        wantMipmaps.Remove(texture);
        texture.BackendHandle = null;
        texture.UploadedVersion = -1;
        memory.TextureLetGo((long)gpu.Width * gpu.Height * (gpu.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4));
    }

    /// <summary>How large a triangle of the picture is on screen against its own pixels (1 = its size).</summary>
    private static float DrawnScale(Texture texture, ReadOnlySpan<ScreenVertex> t)
    {
        var screen = Vector2.Distance(t[0].Position, t[1].Position) + Vector2.Distance(t[1].Position, t[2].Position);
        var size = new Vector2(texture.Width, texture.Height);
        var pixels = Vector2.Distance(t[0].Uv * size, t[1].Uv * size) + Vector2.Distance(t[1].Uv * size, t[2].Uv * size);
        return pixels <= 0 ? 1 : screen / pixels;
    }

    /// <summary>Mipmaps for one picture that asked for them; one per frame keeps each frame short.</summary>
    private void BuildOneMipmap()
    {
        foreach (var texture in wantMipmaps)
        {
            wantMipmaps.Remove(texture);
            if (texture.BackendHandle is not RlTexture gpu || texture.UploadedVersion != texture.Version) return;
            Raylib_cs.Raylib.GenTextureMipmaps(&gpu);
            Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            // Pictures are drawn at 0.5x to 1x of their size; a sharper mip choice keeps them from going soft.
            Rlgl.TextureParameters(gpu.Id, GlTextureLodBias, -1);
            texture.BackendHandle = gpu;
            mipmapped.Add(texture);
            lookChanged = true;
            return;
        }
    }

    private static void Premultiply(byte[] rgba, byte* result)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)(rgba[i] * a / 255);
            result[i + 1] = (byte)(rgba[i + 1] * a / 255);
            result[i + 2] = (byte)(rgba[i + 2] * a / 255);
            result[i + 3] = (byte)a;
        }
    }

    private static void GreyAlpha(byte[] coverage, byte* result)
    {
        for (int i = 0; i < coverage.Length; i++)
        {
            result[2 * i] = coverage[i];
            result[2 * i + 1] = coverage[i];
        }
    }

    public void UnloadAll()
    {
        foreach (uint id in uploaded) Rlgl.UnloadTexture(id);
        uploaded.Clear();
        mipmapped.Clear();
        wantMipmaps.Clear();
    }
}
