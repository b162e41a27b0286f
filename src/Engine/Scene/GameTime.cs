namespace Mahjong.Engine.Scene;

/// <summary>Game time of the running scene: advanced once per frame by the frame loop.</summary>
public static class GameTime
{
    /// <summary>Length of one fixed step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Seconds of game time since the scene started.</summary>
    public static double Time { get; internal set; }
    public static float DeltaTime { get; internal set; }
    public static long FrameCount { get; internal set; }

    /// <summary>The frame rate the game asks for; backends pace their frames to it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void Reset()
    {
        Time = 0;
        DeltaTime = 0;
        FrameCount = 0;
    }
}
