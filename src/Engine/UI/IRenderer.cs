using System.Numerics;
using Mahjong.Engine.Content;

namespace Mahjong.Engine.UI;

public enum BlendMode { Alpha, Additive }

/// <summary>A vertex ready for the backend: screen pixels with y down, texture coordinate, packed RGBA.</summary>
public struct ScreenVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public uint Rgba;
}

/// <summary>What a backend draws with: triangle lists, a clip rectangle and a blend mode.</summary>
public interface IRenderer
{
    void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend);
    void SetClip(PixelRect? clip);

    /// <summary>Text in the backend's own font, for machines without any system font.</summary>
    void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba);
}
