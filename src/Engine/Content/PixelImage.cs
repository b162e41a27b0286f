namespace Mahjong.Engine.Content;

/// <summary>
/// A picture in memory: straight (non-premultiplied) RGBA bytes, row by row from the top.
/// Generators produce these; backends upload them as textures on first use.
/// </summary>
public sealed class PixelImage
{
    private byte[]? rgba;

    public PixelImage(int width, int height, byte[] rgba)
    {
        CheckSize(width, height, rgba, 4);
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    private PixelImage(int width, int height, byte[] coverage, int bytesPerPixel)
    {
        CheckSize(width, height, coverage, bytesPerPixel);
        Width = width;
        Height = height;
        Coverage = coverage;
    }

    /// <summary>
    /// White with one byte of coverage a pixel as its alpha (glyphs). A backend that can upload coverage as
    /// it is never needs the four bytes a pixel of <see cref="Rgba"/>, made only when asked for.
    /// </summary>
    public static PixelImage WhiteCoverage(int width, int height, byte[] coverage) => new(width, height, coverage, 1);

    public int Width { get; }
    public int Height { get; }

    /// <summary>The coverage of a white picture, one byte a pixel; null for a picture in full colour.</summary>
    public byte[]? Coverage { get; }

    public byte[] Rgba => rgba ??= WhiteWith(Coverage!);

    /// <summary>Whether no pixel lets anything behind it show through.</summary>
    public bool IsOpaque()
    {
        if (Coverage is { } coverage) return !coverage.AsSpan().ContainsAnyExcept((byte)255);
        var pixels = Rgba;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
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

    private bool Opaque(int x, int y) => (Coverage is { } c ? c[y * Width + x] : Rgba[(y * Width + x) * 4 + 3]) == 255;

    private static byte[] WhiteWith(byte[] coverage)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(coverage.Length * 4);
        for (int i = 0; i < coverage.Length; i++)
        {
            byte a = coverage[i];
            byte c = a == 0 ? (byte)0 : (byte)255;
            pixels[4 * i] = c;
            pixels[4 * i + 1] = c;
            pixels[4 * i + 2] = c;
            pixels[4 * i + 3] = a;
        }
        return pixels;
    }

    private static void CheckSize(int width, int height, byte[] pixels, int bytesPerPixel)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        if (pixels.Length != width * height * bytesPerPixel)
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
    }
}
