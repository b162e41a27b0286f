using Mahjong.Engine.Scene;

namespace Mahjong.GameTests.Ui;

/// <summary>What happened, in order, with the frame and game time it happened at.</summary>
internal sealed class EventLog
{
    public List<(string What, long Frame, double Time)> Entries { get; } = new();

    public void Add(string what) => Entries.Add((what, GameTime.FrameCount, GameTime.Time));

    public List<string> Names => Entries.Select(e => e.What).ToList();

    public (string What, long Frame, double Time) Of(string what) => Entries.Single(e => e.What == what);

    public void Clear() => Entries.Clear();
}
