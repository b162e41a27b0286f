using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>A transient pop-up that writes its hooks into a log.</summary>
internal class TestPopup : UIFloatDialog
{
    public EventLog? Events { get; set; }

    public UIDialog? FloatParent => floatParentDialog;

    protected override void BeforeShow() => Events?.Add(Name + ".BeforeShow");
    protected override void AfterShow() => Events?.Add(Name + ".AfterShow");
    protected override void AfterClose() => Events?.Add(Name + ".AfterClose");
}
