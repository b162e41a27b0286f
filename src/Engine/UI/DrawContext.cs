using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>Turns graphics' local meshes into screen vertices for one frame's renderer.</summary>
public sealed class DrawContext
{
    private ScreenVertex[] buffer = new ScreenVertex[1024];
    private readonly Stack<PixelRect?> clips = new();

    public DrawContext(IRenderer renderer) => Renderer = renderer;

    public IRenderer Renderer { get; }
    public Vector2 ScreenPixels { get; private set; }

    /// <summary>Starts a new frame on a screen of this size.</summary>
    public void Begin(Vector2 screenPixels)
    {
        ScreenPixels = screenPixels;
        TrianglesDrawn = 0;
        clips.Clear();
        Clip = null;
    }
    public PixelRect? Clip { get; private set; }

    /// <summary>While set, graphics are not drawn: that object's picture covers them all.</summary>
    internal GameObject? HiddenUntil { get; set; }
    public int TrianglesDrawn { get; private set; }

    public void Submit(Texture? texture, List<UIVertex> mesh, in Matrix2D world, Color tint, float alpha, BlendMode blend)
    {
        if (buffer.Length < mesh.Count) buffer = new ScreenVertex[Math.Max(mesh.Count, buffer.Length * 2)];
        float h = ScreenPixels.Y;
        // Most vertices are white, so their packed colour is the tint's, computed once.
        uint plain = (tint with { A = tint.A * alpha }).ToRgba32();
        for (int i = 0; i < mesh.Count; i++)
        {
            var v = mesh[i];
            var p = world.Apply(v.Position);
            uint rgba = plain;
            if (v.Color != Color.White)
            {
                var c = v.Color * tint;
                rgba = (c with { A = c.A * alpha }).ToRgba32();
            }
            buffer[i] = new ScreenVertex { Position = new Vector2(p.X, h - p.Y), Uv = v.Uv, Rgba = rgba };
        }
        TrianglesDrawn += mesh.Count / 3;
        Renderer.DrawTriangles(texture, buffer.AsSpan(0, mesh.Count), blend);
    }

    /// <summary>Narrows the clip to a world rectangle (y up) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect worldRect)
    {
        clips.Push(Clip);
        var r = new PixelRect((int)MathF.Floor(worldRect.X), (int)MathF.Floor(ScreenPixels.Y - worldRect.YMax),
            (int)MathF.Ceiling(worldRect.Width), (int)MathF.Ceiling(worldRect.Height));
        if (Clip is { } c) r = c.Intersect(r);
        Clip = r;
        Renderer.SetClip(Clip);
    }

    public void PopClip()
    {
        Clip = clips.Pop();
        Renderer.SetClip(Clip);
    }
}
