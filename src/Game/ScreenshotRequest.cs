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
    public const int DefaultFrames = 120;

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
