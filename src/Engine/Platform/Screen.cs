using Mahjong.Engine.UI;

namespace Mahjong.Engine.Platform;

/// <summary>Size of the game's drawing area in pixels and the part of it that is safe for controls.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 720;
    public static int Height { get; internal set; } = 1280;

    /// <summary>On the desktop the whole window is safe.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    internal static void Set(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
