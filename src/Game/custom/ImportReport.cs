namespace Mahjong.Game.Custom;

/// <summary>What an import did, one line per board: "imported NAME, N tiles" or "rejected NAME: why".</summary>
public sealed class ImportReport
{
    public List<string> Lines { get; } = [];
    public int Imported { get; private set; }
    public int Rejected { get; private set; }

    public string Summary => $"imported {Imported}, rejected {Rejected}";

    public void Add(CustomBoard board)
    {
        Imported++;
        Lines.Add($"imported {board.name}, {board.tiles} tiles");
    }

    public void Reject(string name, string why)
    {
        Rejected++;
        Lines.Add($"rejected {name}: {why}");
    }
}
