using System.Collections.Concurrent;
using Mahjong.Engine.Platform;

namespace Mahjong.EngineTests.Platform;

/// <summary>Collects the log lines that mention a given text (tests in parallel share the one log).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly string mention;
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> lines = new();

    public LogCapture(string mention)
    {
        this.mention = mention;
        Log.LineWritten += Collect;
    }

    public IReadOnlyList<(LogLevel Level, string Line)> Lines => lines.ToList();

    public int Count(LogLevel level) => lines.Count(l => l.Level == level);

    public void Dispose() => Log.LineWritten -= Collect;

    private void Collect(LogLevel level, string line)
    {
        if (line.Contains(mention, StringComparison.Ordinal)) lines.Enqueue((level, line));
    }
}
