using Mahjong.Engine.UI;
using Mahjong.Game.UI;

namespace Mahjong.Game.Custom;

/// <summary>
/// What a drop of layout files did: the boards added to the Custom pack and, for each board or file
/// refused, what is wrong with it.
/// </summary>
public sealed partial class UITipImport : UIFloatDialog
{
    /// <summary>Entries shown; a longer report ends with how many more there are.</summary>
    public const int MaxShownLines = 4;

    public Text mTitleText = null!;
    public Text mSummaryText = null!;
    public Text mLinesText = null!;

    public void SetReport(ImportReport report)
    {
        mTitleText.Value = report.Imported > 0 ? "Boards Added" : "Nothing Added";
        mSummaryText.Value = $"{Count(report.Imported, "board")} added to the Custom pack, {report.Rejected} refused.";
        var ordered = report.RefusalsFirst.ToList();
        var shown = ordered.Take(MaxShownLines).Select(line => char.ToUpperInvariant(line[0]) + line[1..]).ToList();
        if (ordered.Count > MaxShownLines) shown.Add($"... and {ordered.Count - MaxShownLines} more.");
        mLinesText.Value = string.Join('\n', shown);
    }

    private static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";
}
