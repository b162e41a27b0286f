/*
 * Runs paint callbacks that draw in canvas units and moves pixels between Skia bitmaps and
 * PixelImage. Draw chains DrawBitmap and ToPixelImage and disposes the bitmap itself, while a
 * caller of DrawBitmap or ToBitmap receives the bitmap and has to dispose it. Bitmaps here hold
 * premultiplied colour and PixelImage holds straight colour, so ReadPixels does the conversion in
 * both directions.
 */
using Mahjong.Engine.Content;
using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>Draws in canvas units onto a pixel buffer and hands it over as straight RGBA.</summary>
public static class Raster
{
    public static PixelImage Draw(float widthUnits, float heightUnits, float pixelsPerUnit, Action<SKCanvas> paint)
    {
        using var bitmap = DrawBitmap(widthUnits, heightUnits, pixelsPerUnit, paint);
        return ToPixelImage(bitmap);
    }

    public static SKBitmap DrawBitmap(float widthUnits, float heightUnits, float pixelsPerUnit, Action<SKCanvas> paint)
    {
        // Rounding could give zero for a tiny picture, so a side is at least one pixel: 0.2 units
        // at 2 pixels per unit rounds to 0 and becomes 1.
        int width = Math.Max(1, (int)MathF.Round(widthUnits * pixelsPerUnit));
        int height = Math.Max(1, (int)MathF.Round(heightUnits * pixelsPerUnit));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // The scale uses the rounded size rather than pixelsPerUnit, so the drawing fills the
        // bitmap to its edge: 10.3 units at 2 gives 21 pixels and a scale of about 2.04.
        canvas.Scale(width / widthUnits, height / heightUnits);
        paint(canvas);
        return bitmap;
    }

    public static PixelImage ToPixelImage(SKBitmap bitmap)
    {
        var straight = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[bitmap.Width * bitmap.Height * 4];
        unsafe
        {
            // Skia writes through a raw pointer, so the array stays pinned until the read is done.
            fixed (byte* target = rgba)
            {
                using var pixels = bitmap.PeekPixels();
                if (!pixels.ReadPixels(straight, (IntPtr)target, straight.RowBytes, 0, 0))
                    throw new InvalidOperationException("Could not read the drawn pixels.");
            }
        }
        return new PixelImage(bitmap.Width, bitmap.Height, rgba);
    }

    /// <summary>Copies a picture into a Skia bitmap (for contact sheets and composition).</summary>
    public static SKBitmap ToBitmap(PixelImage image)
    {
        var straight = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        unsafe
        {
            fixed (byte* source = image.Rgba)
            {
                using var pixmap = new SKPixmap(straight, (IntPtr)source, straight.RowBytes);
                pixmap.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            }
        }
        return bitmap;
    }
}
