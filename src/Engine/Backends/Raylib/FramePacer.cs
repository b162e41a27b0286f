using System.Diagnostics;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// The window's clock: how much game time each frame takes, and the wait for the next frame's turn. Frames are
/// paced here rather than by raylib, whose wait spins for part of every frame.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>
    /// After this long with nothing new to show and no input the loop slows to <see cref="IdleFrameRate"/>: a
    /// still screen then costs fewer walks of the scene. Game time still follows the clock, and the first
    /// change or input brings the full rate back.
    /// </summary>
    private const double IdleAfterSeconds = 0.25;
    private const int IdleFrameRate = 20;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame, nextFrame, lastActivity;

    /// <summary>Seconds since the window began to open.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>When set, every frame advances game time by this much whatever the clock says, so a run
    /// of N frames shows the same moment on a fast or a slow machine (screenshots); frames then follow
    /// each other as fast as they can be drawn.</summary>
    public float? FixedFrameSeconds { get; set; }

    /// <summary>Frames are timed from here: the first one's game time leaves out the window's opening.</summary>
    public void StartTiming()
    {
        lastFrame = Now;
        nextFrame = lastFrame;
    }

    /// <summary>The game time of a frame that begins now.</summary>
    public float BeginFrame(double now)
    {
        float dt = FixedFrameSeconds ?? (float)(now - lastFrame);
        lastFrame = now;
        return dt;
    }

    /// <summary>Input came or something was drawn: the full rate again.</summary>
    public void NoteActivity(double now) => lastActivity = now;

    /// <summary>Sleeps until the next frame is due at the target (or idle) rate; a late frame starts the count
    /// again. With fixed frame times it does not wait.</summary>
    public void WaitForNextFrame()
    {
        if (FixedFrameSeconds is not null) return;
        double now = Now;
        int rate = Math.Max(1, GameTime.TargetFrameRate);
        if (now - lastActivity > IdleAfterSeconds) rate = Math.Min(rate, IdleFrameRate);
        nextFrame += 1.0 / rate;
        if (nextFrame < now - 0.05) nextFrame = now;
        for (int ms = (int)((nextFrame - now) * 1000); ms > 0; ms = (int)((nextFrame - Now) * 1000))
            Thread.Sleep(ms);
    }
}
