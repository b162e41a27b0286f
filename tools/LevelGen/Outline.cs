namespace Mahjong.Tools.LevelGen;

/// <summary>
/// A flat figure: which points of its box are inside, on coordinates u, v in [−1, 1] (v grows downward).
/// A picture drawn tile by tile has a size of its own; other figures stretch to any box.
/// </summary>
public sealed record Outline(string Name, Func<double, double, bool> Inside, int NativeWidth = 0, int NativeHeight = 0)
{
    public bool HasNativeSize => NativeWidth > 0;

    public static Outline Of(TileMask mask) => new(mask.Name, (u, v) =>
    {
        int c = (int)Math.Round((u + 1) / 2 * (mask.Width - 1)), r = (int)Math.Round((v + 1) / 2 * (mask.Height - 1));
        return r >= 0 && c >= 0 && r < mask.Height && c < mask.Width && mask[r, c];
    }, mask.Width, mask.Height);

    public Outline Mirrored() => this with { Inside = (u, v) => Inside(-u, v) };

    public Outline Flipped() => this with { Inside = (u, v) => Inside(u, -v) };

    /// <summary>Turned by an angle inside its box, slightly shrunk so the corners stay in.</summary>
    public Outline Turned(double radians)
    {
        double cos = Math.Cos(radians), sin = Math.Sin(radians);
        return this with { Name = Name + " turned", Inside = (u, v) => Inside((u * cos - v * sin) * 1.15, (u * sin + v * cos) * 1.15) };
    }

    /// <summary>This figure with another cut out of it.</summary>
    public Outline Without(Outline hole) => this with { Name = $"{Name} without {hole.Name}", Inside = (u, v) => Inside(u, v) && !hole.Inside(u, v) };
}
