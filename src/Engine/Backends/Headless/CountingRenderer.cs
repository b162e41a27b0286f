using Mahjong.Engine.Content;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends.Headless;

/// <summary>Draws nothing but counts what would have been drawn.</summary>
public sealed class CountingRenderer : IRenderer
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend)
    {
        DrawCalls++;
        Triangles += triangles.Length / 3;
    }

    public void SetClip(PixelRect? clip) { }

    public void DrawFallbackText(string text, System.Numerics.Vector2 topLeft, float pixelSize, uint rgba) { }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
    }
}
