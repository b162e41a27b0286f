using System.Numerics;
using Mahjong.Engine.Platform;

namespace Mahjong.Game;

/// <summary>"--window WIDTHxHEIGHT": opens the window at that size instead of the default, at most the screen's size.</summary>
public static class WindowSizeOption
{
    private const int Smallest = 200;

    public static Vector2? Parse(string[] args, Vector2? screen = null)
    {
        int at = Array.IndexOf(args, "--window");
        if (at < 0 || at + 1 >= args.Length) return null;
        if (!TryParseSize(args[at + 1], out int w, out int h) || w < Smallest || h < Smallest) return null;
        // Without a known screen, the largest window any monitor could hold.
        var limit = screen ?? new Vector2(WindowPlacement.MaxSide, WindowPlacement.MaxSide);
        return new Vector2(Math.Min(w, Math.Max(Smallest, limit.X)), Math.Min(h, Math.Max(Smallest, limit.Y)));
    }

    /// <summary>"WIDTHxHEIGHT" in plain digits.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        var parts = text.Split('x');
        width = height = 0;
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, null, out width)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, null, out height);
    }
}
