namespace Mahjong.Game.Custom;

/// <summary>What an import did, one line per board: "imported NAME, N tiles" or "rejected NAME: why".</summary>
public sealed class ImportReport
{
    private readonly List<(bool Imported, string Line)> entries = [];

    public IEnumerable<string> Lines => entries.Select(e => e.Line);

    /// <summary>The refusals first, as they are what the player must act on, then the boards added.</summary>
    public IEnumerable<string> RefusalsFirst => entries.OrderBy(e => e.Imported).Select(e => e.Line);

    public int Imported => entries.Count(e => e.Imported);
    public int Rejected => entries.Count(e => !e.Imported);

    public string Summary => $"imported {Imported}, rejected {Rejected}";

    public void Add(CustomBoard board) => entries.Add((true, $"imported {board.name}, {board.tiles} tiles"));

    public void Reject(string name, string why) => entries.Add((false, $"rejected {name}: {why}"));
}
