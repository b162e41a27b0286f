using Mahjong.Game.Data;

namespace Mahjong.GameTests.Ui;

public class UIHomeTests
{
    [Fact]
    public void PlayLeadsToThePackMenuAndDailyChallengeToTheCalendar()
    {
        using var rig = new UIHomeRig();
        var home = rig.Control.uiHome;
        rig.Tap(home.GameObject.Find("Play")!);
        Assert.False(home.IsShow());
        Assert.True(rig.Control.uiMenu.IsShow());

        rig.Back();
        rig.Tap(home.GameObject.Find("DailyChallenge")!);
        Assert.False(home.IsShow());
        Assert.True(rig.Control.uiDailyChallenge.IsShow());
    }

    [Fact]
    public void TheSettingsButtonOpensTheOptionsOverHome()
    {
        using var rig = new UIHomeRig();
        rig.Tap(rig.Control.uiHome.GameObject.Find("Option")!);
        Assert.True(rig.Control.uiOption.IsShow());
        Assert.True(rig.Control.uiHome.IsShow());
    }

    [Fact]
    public void TheDailyChallengeBadgeShowsUntilTodaysBoardIsWon()
    {
        using var rig = new UIHomeRig();
        var home = rig.Control.uiHome;
        Assert.True(home.mDailyChallengeTip.ActiveSelf);

        var calendar = DataCalendarChallenge.Instance!;
        // The rig's today is 10 March.
        calendar.CompleteDate(calendar.GetMonths().IndexOf(3), 10, 90);
        rig.Reshow(home);
        Assert.False(home.mDailyChallengeTip.ActiveSelf);
        rig.Tap(home.GameObject.Find("Play")!);
        Assert.False(rig.Control.uiMenu.mDailyChallengeTip.ActiveSelf);
    }
}
