using System.Numerics;
using Mahjong.Engine.Content;

namespace Mahjong.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite (or flat colour) stretched over the rectangle, nine-sliced, or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    private float fillAmount = 1f;
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple images).</summary>
    public bool PreserveAspect { get; set; }

    protected override Texture? MainTexture => Sprite?.Texture;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        Transform.SetSize(Sprite.Size);
    }

    protected override void PopulateMesh(List<UIVertex> tris, Rect rect)
    {
        if (Sprite is not null && PreserveAspect && Type == ImageType.Simple) rect = Fit(rect, Sprite.Size);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && !Sprite.Border.IsNone:
                AddSliced(tris, rect, Sprite);
                break;
            case ImageType.Filled:
                AddFilled(tris, rect);
                break;
            default:
                AddQuad(tris, rect.Min, rect.Max, new Vector2(0, 1), new Vector2(1, 0), Color.White);
                break;
        }
    }

    private static Rect Fit(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return rect;
        float s = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * s;
        return new Rect(rect.Center.X - fitted.X / 2, rect.Center.Y - fitted.Y / 2, fitted.X, fitted.Y);
    }

    private static void AddSliced(List<UIVertex> tris, Rect rect, Sprite sprite)
    {
        var b = sprite.Border;
        float ppu = sprite.PixelsPerUnit, tw = sprite.Texture.Width, th = sprite.Texture.Height;
        // Border sizes in units, shrunk together when the rectangle is smaller than both borders.
        float l = b.Left / ppu, r = b.Right / ppu, bo = b.Bottom / ppu, t = b.Top / ppu;
        float sx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        float sy = bo + t > rect.Height && bo + t > 0 ? rect.Height / (bo + t) : 1f;
        l *= sx; r *= sx; bo *= sy; t *= sy;
        float[] xs = { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        float[] ys = { rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax };
        float[] us = { 0, b.Left / tw, 1 - b.Right / tw, 1 };
        float[] vs = { 1, 1 - b.Bottom / th, b.Top / th, 0 };
        for (int iy = 0; iy < 3; iy++)
        for (int ix = 0; ix < 3; ix++)
        {
            if (xs[ix + 1] - xs[ix] <= 0 || ys[iy + 1] - ys[iy] <= 0) continue;
            AddQuad(tris, new Vector2(xs[ix], ys[iy]), new Vector2(xs[ix + 1], ys[iy + 1]),
                new Vector2(us[ix], vs[iy]), new Vector2(us[ix + 1], vs[iy + 1]), Color.White);
        }
    }

    private void AddFilled(List<UIVertex> tris, Rect rect)
    {
        if (fillAmount <= 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal when Sprite is not null && !Sprite.Border.IsNone:
                AddSliced(tris, GrownBar(rect, Sprite), Sprite);
                break;
            case FillMethod.Horizontal:
            {
                float w = rect.Width * fillAmount;
                float x0 = FillOrigin == 1 ? rect.XMax - w : rect.X;
                float u0 = (x0 - rect.X) / rect.Width, u1 = (x0 + w - rect.X) / rect.Width;
                AddQuad(tris, new Vector2(x0, rect.Y), new Vector2(x0 + w, rect.YMax), new Vector2(u0, 1), new Vector2(u1, 0), Color.White);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * fillAmount;
                float y0 = FillOrigin == 1 ? rect.YMax - h : rect.Y;
                float v0 = 1 - (y0 - rect.Y) / rect.Height, v1 = 1 - (y0 + h - rect.Y) / rect.Height;
                AddQuad(tris, new Vector2(rect.X, y0), new Vector2(rect.XMax, y0 + h), new Vector2(0, v0), new Vector2(1, v1), Color.White);
                break;
            }
            default:
                AddRadial(tris, rect);
                break;
        }
    }

    /// <summary>
    /// A sliced bar fills by growing rather than by being cut, so its rounded ends stay whole: any progress
    /// shows at least a short pill (its ends, at most as long as the bar is high), where a cut would have
    /// left a small share inside the picture's clear margin.
    /// </summary>
    private Rect GrownBar(Rect rect, Sprite sprite)
    {
        float ends = (sprite.Border.Left + sprite.Border.Right) / sprite.PixelsPerUnit;
        float shortest = MathF.Min(ends, rect.Height);
        float w = MathF.Min(rect.Width, MathF.Max(rect.Width * fillAmount, shortest));
        float x0 = FillOrigin == 1 ? rect.XMax - w : rect.X;
        return new Rect(x0, rect.Y, w, rect.Height);
    }

    /// <summary>A pie from the origin side's middle, sweeping the fill amount of a full turn.</summary>
    private void AddRadial(List<UIVertex> tris, Rect rect)
    {
        // Angles in radians, counter-clockwise from +x; origin 0 bottom, 1 right, 2 top, 3 left.
        float start = FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        float sweep = 2 * MathF.PI * fillAmount * (FillClockwise ? -1 : 1);
        int segments = Math.Max(2, (int)MathF.Ceiling(64 * fillAmount));
        var c = rect.Center;
        var centre = Vertex(rect, c);
        var prev = Vertex(rect, EdgePoint(rect, start));
        for (int i = 1; i <= segments; i++)
        {
            var next = Vertex(rect, EdgePoint(rect, start + sweep * i / segments));
            tris.Add(centre); tris.Add(prev); tris.Add(next);
            prev = next;
        }
    }

    /// <summary>Where a ray from the centre at this angle leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float hx = rect.Width / 2, hy = rect.Height / 2;
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(d.Y);
        return rect.Center + d * MathF.Min(tx, ty);
    }

    private static UIVertex Vertex(Rect rect, Vector2 p) =>
        new(p, new Vector2((p.X - rect.X) / rect.Width, 1 - (p.Y - rect.Y) / rect.Height), Color.White);
}
