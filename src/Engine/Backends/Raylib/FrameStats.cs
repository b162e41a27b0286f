namespace Mahjong.Engine.Backends.Raylib;

/// <summary>For <c>--frame-stats</c>: once a second, how many frames ran and how many had to be drawn, and
/// where the game's thread spent their time.</summary>
internal sealed class FrameStats(FramePhases phases)
{
    private int framesRun, framesShown;
    private double since;

    public void Count(bool shown, double now)
    {
        framesRun++;
        if (shown) framesShown++;
        if (now - since < 1) return;
        Console.Error.WriteLine($"frames {framesRun} drawn {framesShown} in {now - since:F3} s; {phases.TakeAverages(framesRun)}");
        framesRun = framesShown = 0;
        since = now;
    }
}
