using System.Numerics;

namespace Mahjong.Game;

/// <summary>"--window WIDTHxHEIGHT": opens the window at that size instead of the default.</summary>
public static class WindowSizeOption
{
    public static Vector2? Parse(string[] args)
    {
        int at = Array.IndexOf(args, "--window");
        if (at < 0 || at + 1 >= args.Length) return null;
        var parts = args[at + 1].Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 200 && h >= 200
            ? new Vector2(w, h)
            : null;
    }
}
