using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.UI;

namespace Mahjong.Game.Custom;

/// <summary>
/// Files dropped on the window are imported into the Custom pack and the outcome is shown in a pop-up over
/// whatever screen is up. A drop during loading waits until loading is done.
/// </summary>
public sealed class CustomBoardDrop : Component
{
    private readonly List<string> pending = [];
    private UITipImport? shown;

    /// <summary>Takes files as if they had been dropped (the --drop option).</summary>
    public void Drop(IEnumerable<string> paths) => pending.AddRange(paths);

    protected override void Update()
    {
        pending.AddRange(Input.DroppedFiles);
        if (pending.Count == 0 || UIControl.gUIControl is not { } control || !LoadingDone(control)) return;
        var report = CustomImport.Import(pending);
        pending.Clear();
        Refresh(control);
        Show(control, report);
    }

    /// <summary>Opens the report's pop-up, or shows the report in the one already open.</summary>
    public void Show(UIControl control, ImportReport report)
    {
        if (shown == null)
        {
            shown = UIDialog.Create<UITipImport>(control.canvas, nameof(UITipImport));
            if (shown == null) return;
            shown.SetReport(report);
            shown.Show(true);
            return;
        }
        shown.SetReport(report);
    }

    private static bool LoadingDone(UIControl control) =>
        control.uiLoadingScene.mProgress >= 100 && control.uiLoadingScene.mFailure is null;

    // New boards show at once on the pack menu and in the Custom pack's grid.
    private static void Refresh(UIControl control)
    {
        if (control.uiMenu.IsShow()) control.uiMenu.mScroll.RefreshShownItems();
        if (control.uiLevel.IsShow() && CustomPack.IsCurrent) control.uiLevel.ShowCustomGrid();
    }
}
