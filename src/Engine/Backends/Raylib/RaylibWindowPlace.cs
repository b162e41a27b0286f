using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>Reads and sets where the raylib window sits, keeping its windowed place through full screen.</summary>
internal sealed class RaylibWindowPlace
{
    /// <summary>The place to come back to from full screen, and to remember while in it.</summary>
    private WindowPlacement windowed = new(0, 0, WindowPlacement.MinWidth, WindowPlacement.MinHeight, false);

    public void Apply(WindowPlacement placement)
    {
        RL.SetWindowSize(placement.Width, placement.Height);
        RL.SetWindowPosition(placement.X, placement.Y);
        windowed = placement with { FullScreen = false };
        if (placement.FullScreen) RL.ToggleBorderlessWindowed();
    }

    public void ToggleFullScreen()
    {
        if (Current() is { FullScreen: false } now) windowed = now;
        RL.ToggleBorderlessWindowed();
    }

    /// <summary>Null while minimised, when the window's own place cannot be read.</summary>
    public WindowPlacement? Current()
    {
        if (RL.IsWindowMinimized()) return null;
        if (RL.IsWindowState(ConfigFlags.BorderlessWindowMode)) return windowed with { FullScreen = true };
        var at = RL.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
    }

    public static PixelRect[] Monitors()
    {
        var monitors = new PixelRect[Math.Max(1, RL.GetMonitorCount())];
        for (int i = 0; i < monitors.Length; i++)
        {
            var at = RL.GetMonitorPosition(i);
            int w = RL.GetMonitorWidth(i), h = RL.GetMonitorHeight(i);
            monitors[i] = new PixelRect((int)at.X, (int)at.Y, w > 0 ? w : 720, h > 0 ? h : 1280);
        }
        return monitors;
    }

    public static PixelRect CurrentMonitor()
    {
        var monitors = Monitors();
        return monitors[Math.Clamp(RL.GetCurrentMonitor(), 0, monitors.Length - 1)];
    }
}
