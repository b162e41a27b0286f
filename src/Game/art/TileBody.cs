using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>
/// The tile block: a face of 80 × 116 units at the top left and a 10-unit edge to the right and below,
/// so that a tile one layer up (10 units left and up) shows the edges of the stack under it.
/// </summary>
public static class TileBody
{
    public const float Width = 90, Height = 126, FaceWidth = 80, FaceHeight = 116, Edge = 10, Corner = 9;

    public static readonly SKRect Face = new(0, 0, FaceWidth, FaceHeight);

    public static void Paint(SKCanvas canvas, TileStyle style)
    {
        using (var rim = Brush.Solid(style.Rim))
            canvas.DrawRoundRect(new SKRect(Edge - 0.6f, Edge - 0.6f, Width, Height), Corner + 0.6f, Corner + 0.6f, rim);
        // The extrusion: base colour deep down, the face layer's colour near the top, shaded along the depth.
        const float layerDepth = 4f;
        for (float depth = Edge; depth > 0; depth -= 0.5f)
        {
            bool layer = depth <= layerDepth;
            var colour = layer ? Tint.Mix(Tint.Darken(style.Layer, 0.12f), Tint.Darken(style.Layer, 0.3f), depth / layerDepth)
                               : Tint.Mix(Tint.Lighten(style.Base, 0.1f), Tint.Darken(style.Base, 0.4f), (depth - layerDepth) / (Edge - layerDepth));
            using var paint = Brush.Solid(colour);
            canvas.DrawRoundRect(new SKRect(depth, depth, FaceWidth + depth, FaceHeight + depth), Corner, Corner, paint);
        }
        using (var seam = Brush.Line(Tint.Alpha(Tint.Darken(style.Base, 0.55f), 0.7f), 0.8f))
            canvas.DrawRoundRect(new SKRect(layerDepth, layerDepth, FaceWidth + layerDepth, FaceHeight + layerDepth), Corner, Corner, seam);

        var face = new SKRect(0.4f, 0.4f, FaceWidth - 0.4f, FaceHeight - 0.4f);
        using (var fill = Brush.Diagonal(face, style.FaceLight, style.FaceShade))
            canvas.DrawRoundRect(face, Corner, Corner, fill);
        // Bevel: light catches the top-left rim, the bottom-right rim falls into shade.
        using (var bevel = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.6f,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(FaceWidth, FaceHeight),
                [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 40)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
            canvas.DrawRoundRect(SKRect.Inflate(face, -1.8f, -1.8f), Corner - 1.8f, Corner - 1.8f, bevel);
        using var outline = Brush.Line(Tint.Alpha(style.Rim, 0.8f), 0.8f);
        canvas.DrawRoundRect(face, Corner, Corner, outline);
    }
}
