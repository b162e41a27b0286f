namespace Mahjong.Engine.Content;

/// <summary>
/// A picture in memory: straight (non-premultiplied) RGBA bytes, row by row from the top.
/// Generators produce these; backends upload them as textures on first use.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Whether no pixel lets anything behind it show through.</summary>
    public bool IsOpaque()
    {
        for (int i = 3; i < Rgba.Length; i += 4)
            if (Rgba[i] != 255) return false;
        return true;
    }
}
