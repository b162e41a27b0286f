namespace Mahjong.Engine.UI;

/// <summary>Screen rectangle in pixels, y down: from X and Y up to, not including, <see cref="Right"/> and
/// <see cref="Bottom"/>, so rectangles side by side share no pixel.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => (long)Width * Height;

    /// <summary>The part of both; empty (no width or no height) where they do not meet.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(Right, other.Right) - x), Math.Max(0, Math.Min(Bottom, other.Bottom) - y));
    }

    /// <summary>The smallest rectangle round both.</summary>
    public PixelRect Union(PixelRect other)
    {
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    /// <summary>Whether they share a pixel; rectangles that only touch do not.</summary>
    public bool Overlaps(PixelRect other) =>
        X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public bool Contains(PixelRect inner) =>
        X <= inner.X && Y <= inner.Y && Right >= inner.Right && Bottom >= inner.Bottom;

    /// <summary>This rectangle with by pixels more on every side.</summary>
    public PixelRect Grow(int by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
}
