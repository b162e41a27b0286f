namespace Mahjong.Engine.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log. The game switches it off in the shipped build; tests and tools switch it on
/// and may listen to every line through <see cref="LineWritten"/>.
/// </summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Raised for every line while the log is enabled (tests capture lines here).</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Whether enabled lines also go to standard error.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        if (WriteToConsole) Console.Error.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
        LineWritten?.Invoke(level, message);
    }
}
