using Mahjong.Engine.Platform;

namespace Mahjong.GameTests.Levels;

/// <summary>Collects the log lines written on the creating thread, so tests running beside it do not leak in.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int threadId = Environment.CurrentManagedThreadId;
    private readonly List<(LogLevel Level, string Line)> entries = new();

    public LogCapture()
    {
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<string> Lines => entries.Select(e => e.Line).ToList();

    public IReadOnlyList<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line).ToList();

    public int Count(string line) => entries.Count(e => e.Line == line);

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string line)
    {
        if (Environment.CurrentManagedThreadId == threadId) entries.Add((level, line));
    }
}
