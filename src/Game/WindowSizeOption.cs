using System.Numerics;

namespace Mahjong.Game;

/// <summary>"--window WIDTHxHEIGHT": opens the window at that size instead of the default, at most the screen's size.</summary>
public static class WindowSizeOption
{
    private const int Smallest = 200;

    /// <summary>Beyond any monitor; used when the screen's size is not known before the window exists.</summary>
    private const int Largest = 16384;

    public static Vector2? Parse(string[] args, Vector2? screen = null)
    {
        int at = Array.IndexOf(args, "--window");
        if (at < 0 || at + 1 >= args.Length) return null;
        var parts = args[at + 1].Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) || w < Smallest || h < Smallest)
            return null;
        var limit = screen ?? new Vector2(Largest, Largest);
        return new Vector2(Math.Min(w, Math.Max(Smallest, limit.X)), Math.Min(h, Math.Max(Smallest, limit.Y)));
    }
}
