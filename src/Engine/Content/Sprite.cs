using System.Numerics;

namespace Mahjong.Engine.Content;

/// <summary>Nine-slice insets in pixels: left, bottom, right, top.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = new(0, 0, 0, 0);
    public bool IsNone => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

/// <summary>A picture to draw: a texture (or a part of one), its nine-slice border and its pixels per unit.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, float pixelsPerUnit = 1f, SpriteBorder? border = null, string? name = null)
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 1f : pixelsPerUnit;
        Border = border ?? SpriteBorder.None;
        Name = name ?? texture.Name;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public float PixelsPerUnit { get; }
    public SpriteBorder Border { get; }

    /// <summary>Size in canvas units at native size.</summary>
    public Vector2 Size => new(Texture.Width / PixelsPerUnit, Texture.Height / PixelsPerUnit);

    public static Sprite FromImage(PixelImage image, float pixelsPerUnit = 1f, string name = "") =>
        new(new Texture(image, name), pixelsPerUnit);
}
