using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

/// <summary>A screen that writes its hooks into a log.</summary>
internal class TestScreen : UIDialog
{
    public EventLog? Events { get; set; }

    public UIDialog? Son => sonDialog;

    protected override void BeforeShow() => Events?.Add(Name + ".BeforeShow");
    protected override void AfterShow() => Events?.Add(Name + ".AfterShow");
    protected override void AfterClose() => Events?.Add(Name + ".AfterClose");
}
