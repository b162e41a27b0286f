using Mahjong.Game.Data;

namespace Mahjong.GameTests.Ui;

public class UIHomeTests
{
    [Fact]
    public void Play_leads_to_the_pack_menu_and_daily_challenge_to_the_calendar()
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
    public void The_settings_button_opens_the_options_over_home()
    {
        using var rig = new UIHomeRig();
        rig.Tap(rig.Control.uiHome.GameObject.Find("Option")!);
        Assert.True(rig.Control.uiOption.IsShow());
        Assert.True(rig.Control.uiHome.IsShow());
    }

    [Fact]
    public void The_daily_challenge_badge_shows_until_todays_board_is_won()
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

    [Fact]
    public void The_play_button_swells_a_few_times_then_rests_until_home_is_shown_again()
    {
        using var rig = new UIHomeRig();
        var play = rig.Control.uiHome.GameObject.Find("Play")!.Transform;
        float Largest(int frames)
        {
            float largest = 0;
            for (int i = 0; i < frames; i++)
            {
                rig.Rig.Host.RunFrame();
                largest = MathF.Max(largest, play.LocalScale.X);
            }
            return largest;
        }

        Assert.True(Largest(60) > 1.02f);
        // Four swells of 0.9 s out and 0.9 s back take 7.2 s from the first showing.
        Largest(7 * 60);
        Assert.Equal(1f, Largest(3 * 60));

        rig.Tap(rig.Control.uiHome.GameObject.Find("Play")!);
        rig.Back();
        Assert.True(Largest(60) > 1.02f);
    }
}
