using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Raylib;

namespace Mahjong.Game;

/// <summary>
/// "--screenshot FILE [--frames N]": runs N frames (120 by default) of 1/60 s of game time each, saves the
/// window as a PNG and quits.
/// Used by the window tests and for looking at screens without clicking.
/// </summary>
public sealed record ScreenshotRequest(string Path, int Frames)
{
    public static bool TryParse(string[] args, out ScreenshotRequest request)
    {
        request = new ScreenshotRequest("", 0);
        int at = Array.IndexOf(args, "--screenshot");
        if (at < 0 || at + 1 >= args.Length) return false;
        int frames = 120;
        int f = Array.IndexOf(args, "--frames");
        if (f >= 0 && f + 1 < args.Length && int.TryParse(args[f + 1], out var n) && n > 0) frames = n;
        request = new ScreenshotRequest(args[at + 1], frames);
        return true;
    }

    /// <summary>Runs the frames and saves the picture; false, with one line on stderr, when no picture was written.</summary>
    public bool Take(GameHost host, RaylibWindow window)
    {
        window.FixedFrameSeconds = 1f / 60f;
        host.RunFrames(Frames);
        // The window library reports a failed write only in its own log, so the file itself is the answer.
        var before = DateTime.UtcNow.AddSeconds(-1);
        window.RequestScreenshot(Path);
        host.RunFrame();
        var written = new FileInfo(Path);
        if (written.Exists && written.Length > 0 && written.LastWriteTimeUtc >= before) return true;
        Console.Error.WriteLine($"Mahjong Lanterns: the screenshot could not be written to {Path}");
        return false;
    }
}
