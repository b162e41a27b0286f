using Mahjong.Engine.Scene;

namespace Mahjong.Game.UI;

/// <summary>The home screen: play, the daily challenge and the options. The back key does nothing here.</summary>
public sealed partial class UIHome : UIDialog
{
    public GameObject mDailyChallengeTip = null!;

    protected override void BeforeShow() => ScreenWidgets.RefreshDailyChallengeTip(mDailyChallengeTip);

    public void Play() => ScreenWidgets.MoveOn(this, UIControl.gUIControl?.uiMenu);

    public void DailyChallenge() => ScreenWidgets.MoveOn(this, UIControl.gUIControl?.uiDailyChallenge);

    public void Option() => UIControl.gUIControl?.ShowOption();

    public override void DoClose() { }
}
