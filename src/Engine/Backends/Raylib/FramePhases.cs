using System.Diagnostics;
using System.Text;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// Where a second of frames went on the game's thread, phase by phase, for <c>--frame-stats</c>: the figures
/// that tell the game's own work from the renderer's and from the wait for the next frame.
/// </summary>
internal sealed class FramePhases
{
    public const int Scene = 0, Compare = 1, Still = 2, Live = 3, Show = 4, Wait = 5;
    private static readonly string[] Names = ["scene", "compare", "still", "live", "show", "wait"];

    private readonly long[] ticks = new long[Names.Length];
    private long last = Stopwatch.GetTimestamp();

    /// <summary>Counts the time since the last mark to a phase.</summary>
    public void Mark(int phase)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[phase] += now - last;
        last = now;
    }

    /// <summary>The milliseconds each phase took per frame over the frames since the last call, then starts again.</summary>
    public string TakeAverages(int frames)
    {
        var text = new StringBuilder("ms a frame:");
        for (int i = 0; i < Names.Length; i++)
        {
            text.Append($" {Names[i]} {ticks[i] * 1000.0 / Stopwatch.Frequency / Math.Max(1, frames):F2}");
            ticks[i] = 0;
        }
        return text.ToString();
    }
}
