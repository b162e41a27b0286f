using System.Collections.Concurrent;

namespace Mahjong.Engine.Platform;

/// <summary>Work handed back to the game's thread; the frame loop runs it at the start of each frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    public static void Post(Action action) => Pending.Enqueue(action);

    public static void RunPending()
    {
        while (Pending.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Posted action failed: {e}");
            }
        }
    }
}
