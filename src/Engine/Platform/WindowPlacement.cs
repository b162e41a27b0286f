using Mahjong.Engine.UI;

namespace Mahjong.Engine.Platform;

/// <summary>Where the window sits on the desktop and how big it is (the windowed size, also while full screen).</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>The smallest window: half the 720 × 1280 reference canvas, so the smallest text of the game
    /// (19 px there) still shows at about 10 px.</summary>
    public const int MinWidth = 360, MinHeight = 640;

    /// <summary>No monitor is this large; a larger remembered or asked-for size is a mistake.</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// The window's own size: 85 % of the monitor's height (of 1280 when the height is unknown), at a 9:16 shape
    /// on a portrait monitor and at 16:9 on a landscape one, narrowed to 85 % of its width.
    /// </summary>
    public static (int Width, int Height) DefaultSize(int monitorWidth, int monitorHeight)
    {
        float h = MathF.Round((monitorHeight > 0 ? monitorHeight : 1280) * 0.85f);
        if (monitorWidth <= monitorHeight || monitorHeight <= 0) return ((int)MathF.Round(h * 9f / 16f), (int)h);
        return ((int)MathF.Min(MathF.Round(h * 16f / 9f), MathF.Round(monitorWidth * 0.85f)), (int)h);
    }

    /// <summary>
    /// The size to open the window at, before any monitor can be asked: the one it will be given, as far as
    /// can be told (remembered, asked for, or the default for the screen's size). A guess that proves wrong
    /// is corrected once the monitors are known. A remembered size is fitted to the screen (0 × 0 when unknown)
    /// already: a window opened larger than the screen costs seconds and gigabytes before its first frame.
    /// </summary>
    public static (int Width, int Height) OpeningSize(WindowPlacement? remembered, (int Width, int Height)? asked, (int Width, int Height) screen)
    {
        if (remembered is null) return asked ?? DefaultSize(screen.Width, screen.Height);
        PixelRect[] screens = screen is { Width: > 0, Height: > 0 } ? [new PixelRect(0, 0, screen.Width, screen.Height)] : [];
        var fitted = (remembered with { X = 0, Y = 0 }).FitTo(screens);
        return (fitted.Width, fitted.Height);
    }

    /// <summary>A window of the given size centred on the monitor.</summary>
    public static WindowPlacement Centred(int width, int height, PixelRect monitor) =>
        new(monitor.X + Math.Max(0, (monitor.Width - width) / 2), monitor.Y + Math.Max(0, (monitor.Height - height) / 2), width, height, false);

    /// <summary>
    /// The same window moved and shrunk just enough to lie wholly on the monitor it overlaps most, or centred
    /// on the first monitor when it overlaps none (it was on a monitor that is gone); never smaller than the
    /// smallest window unless the monitor itself is.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<PixelRect> monitors)
    {
        int w = Math.Max(Width, MinWidth), h = Math.Max(Height, MinHeight);
        if (monitors.Count == 0) return this with { Width = w, Height = h };
        var home = monitors.MaxBy(m => Overlap(m, X, Y, w, h));
        if (Overlap(home, X, Y, w, h) == 0) return Centred(Math.Min(w, monitors[0].Width), Math.Min(h, monitors[0].Height), monitors[0]) with { FullScreen = FullScreen };
        w = Math.Min(w, home.Width);
        h = Math.Min(h, home.Height);
        return new WindowPlacement(Math.Clamp(X, home.X, home.X + home.Width - w), Math.Clamp(Y, home.Y, home.Y + home.Height - h), w, h, FullScreen);
    }

    private static long Overlap(PixelRect m, int x, int y, int w, int h)
    {
        long across = Math.Min(m.X + m.Width, x + w) - Math.Max(m.X, x);
        long down = Math.Min(m.Y + m.Height, y + h) - Math.Max(m.Y, y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
