using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Game.Custom;

/// <summary>
/// What a drop of layout files did: the boards added to the Custom pack and, for each board or file
/// refused, what is wrong with it. Over a menu it offers to play the first board added; over a board in play
/// it only reports, as a game is going on there.
/// </summary>
public sealed partial class UITipImport : UIFloatDialog
{
    /// <summary>Entries shown; a longer report ends with how many more there are.</summary>
    public const int MaxShownLines = 4;

    public Text mTitleText = null!;
    public Text mSummaryText = null!;
    public Text mLinesText = null!;
    public GameObject mPlayButton = null!;
    public RectTransform mCloseButton = null!;

    // The place in the pack of the board Play starts; null while Play is not offered.
    private int? mPlayIndex;

    public void SetReport(ImportReport report)
    {
        mTitleText.Value = report.Imported > 0 ? "Boards Added" : "Nothing Added";
        mSummaryText.Value = $"{Count(report.Imported, "board")} added to the Custom pack, {report.Rejected} refused.";
        var ordered = report.RefusalsFirst.ToList();
        var shown = ordered.Take(MaxShownLines).Select(line => char.ToUpperInvariant(line[0]) + line[1..]).ToList();
        if (ordered.Count > MaxShownLines) shown.Add($"... and {ordered.Count - MaxShownLines} more.");
        mLinesText.Value = string.Join('\n', shown);

        int index = report.FirstAdded is { } board ? DataCustomBoards.Instance?.IndexOf(board.key) ?? -1 : -1;
        var control = UIControl.gUIControl;
        bool overBoard = control is not null && (control.uiGame.IsShow() || control.uiGameChallenge.IsShow());
        mPlayIndex = index >= 0 && !overBoard ? index : null;
        ShowPlay(mPlayIndex is not null);
    }

    /// <summary>Starts the first board added, once the player has said so if a game is kept for Continue.</summary>
    public void Play()
    {
        if (mPlayIndex is not int index || UIControl.gUIControl is not { } control) return;
        mPlayIndex = null;
        ResumeGame.StartAfterAsking(new ResumeGameSave { mode = ResumeGame.CustomMode, levelId = index }, () =>
        {
            CustomPack.Select(control, index);
            JumpTo(control.uiGame);
        });
    }

    private static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";
}
