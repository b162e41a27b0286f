namespace Mahjong.Game.Custom;

/// <summary>What an import did, one line per board: "imported NAME, N tiles" or "rejected NAME: why".</summary>
public sealed class ImportReport
{
    private readonly List<(bool Imported, string Line, string Name)> entries = [];

    public IEnumerable<string> Lines => entries.Select(e => e.Line);

    /// <summary>The refusals first, as they are what the player must act on, then the boards added.</summary>
    public IEnumerable<string> RefusalsFirst => entries.OrderBy(e => e.Imported).Select(e => e.Line);

    public int Imported => entries.Count(e => e.Imported);
    public int Rejected => entries.Count(e => !e.Imported);

    public string Summary => $"imported {Imported}, rejected {Rejected}";

    /// <summary>The first board this import added, the one its report offers to play; null when none was.</summary>
    public CustomBoard? FirstAdded { get; private set; }

    public void Add(CustomBoard board)
    {
        FirstAdded ??= board;
        entries.Add((true, $"imported {board.name}, {board.tiles} tiles", board.name));
    }

    public void Reject(string name, string why) => entries.Add(Rejection(name, why));

    /// <summary>Every board added turned into a refusal, for when the record that holds them could not be kept.</summary>
    public void NoneKept(string why)
    {
        FirstAdded = null;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Imported) entries[i] = Rejection(entries[i].Name, why);
    }

    private static (bool, string, string) Rejection(string name, string why) => (false, Printable($"rejected {name}: {why}"), name);

    // A why can quote a file's own text; escapes and direction overrides must not reach the terminal raw.
    private static string Printable(string line)
    {
        var shown = new System.Text.StringBuilder(line.Length);
        foreach (char c in line)
        {
            if (char.IsControl(c)) shown.Append($"\\x{(int)c:X2}");
            else if (System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format) shown.Append($"\\u{(int)c:X4}");
            else shown.Append(c);
        }
        return shown.ToString();
    }
}
