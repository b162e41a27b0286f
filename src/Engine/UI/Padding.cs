namespace Mahjong.Engine.UI;

/// <summary>Insets of a layout from the sides of its rectangle, in units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static readonly Padding None = new(0, 0, 0, 0);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
