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

    /// <summary>
    /// A large rectangle round the centre where every pixel is opaque, moved in by inset pixels on each side;
    /// null when there is none. Rows are taken off the top and bottom evenly while that makes it larger, so a
    /// picture with rounded corners keeps most of its inside.
    /// </summary>
    public (int X, int Y, int Width, int Height)? OpaqueInterior(int inset)
    {
        int cx = Width / 2, cy = Height / 2;
        if (!Opaque(cx, cy)) return null;
        int top = cy, bottom = cy;
        while (top > 0 && Opaque(cx, top - 1)) top--;
        while (bottom < Height - 1 && Opaque(cx, bottom + 1)) bottom++;
        int rows = bottom - top + 1;
        // Each row's opaque run through the centre column.
        var left = new int[rows];
        var right = new int[rows];
        for (int r = 0; r < rows; r++)
        {
            int y = top + r, l = cx, rr = cx;
            while (l > 0 && Opaque(l - 1, y)) l--;
            while (rr < Width - 1 && Opaque(rr + 1, y)) rr++;
            left[r] = l;
            right[r] = rr;
        }
        long bestArea = 0;
        (int X, int Y, int Width, int Height)? best = null;
        for (int k = 0; 2 * k < rows; k++)
        {
            int l = 0, rr = Width - 1;
            for (int r = k; r < rows - k; r++)
            {
                l = Math.Max(l, left[r]);
                rr = Math.Min(rr, right[r]);
            }
            var rect = (X: l + inset, Y: top + k + inset, Width: rr - l + 1 - 2 * inset, Height: rows - 2 * k - 2 * inset);
            if (rect.Width <= 0 || rect.Height <= 0) continue;
            long area = (long)rect.Width * rect.Height;
            if (area > bestArea) (bestArea, best) = (area, rect);
        }
        return best;
    }

    private bool Opaque(int x, int y) => Rgba[(y * Width + x) * 4 + 3] == 255;
}
