using Mahjong.Engine.Scene;

namespace Mahjong.Game.UI;

/// <summary>
/// The shows that crown a win (the win pop-ups' stars, the calendar's crown) while they play, so that a
/// full-screen ad can wait for them instead of covering them. A show whose object has gone or is hidden
/// no longer counts, so a show cut short never holds an ad back.
/// </summary>
public static class Celebrations
{
    private static readonly HashSet<Component> Running = new();

    public static void Begin(Component show) => Running.Add(show);

    public static void End(Component show) => Running.Remove(show);

    public static bool AnyRunning
    {
        get
        {
            Running.RemoveWhere(show => show == null);
            return Running.Any(show => show.GameObject.ActiveInHierarchy);
        }
    }
}
