using Mahjong.Engine.Platform;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public class UIOptionTests
{
    [Fact]
    public void The_home_option_button_opens_the_switches_and_the_back_key_closes_them()
    {
        using var rig = new UIHomeRig();
        var option = rig.Control.uiOption;

        rig.Tap(rig.Control.uiHome.GameObject.Find("Option")!);
        Assert.True(option.IsShow());

        rig.Back();
        Assert.False(option.IsShow());
        Assert.True(rig.Control.uiHome.IsShow());
    }

    // Both round: apart when their centres are further apart than their radii together.
    [Fact]
    public void The_close_buttons_of_the_options_and_the_statistics_keep_clear_of_the_home_screen_s_gear()
    {
        using var rig = new UIHomeRig();
        var gear = rig.Control.uiHome.GameObject.Find("Option")!;
        rig.Control.ShowOption();
        rig.Settle();
        AssertApart(gear, rig.Control.uiOption.GameObject.Find("Panel/Close")!);
        rig.Control.ShowStatistics();
        rig.Settle();
        AssertApart(gear, rig.Control.uiStatistics!.GameObject.Find("Panel/Close")!);
    }

    private static void AssertApart(Mahjong.Engine.Scene.GameObject a, Mahjong.Engine.Scene.GameObject b)
    {
        static (System.Numerics.Vector2 Centre, float Radius) Circle(Mahjong.Engine.Scene.GameObject go)
        {
            var m = go.Transform.LocalToWorld;
            var r = go.Transform.Rect;
            var min = m.Apply(new System.Numerics.Vector2(r.X, r.Y));
            var max = m.Apply(new System.Numerics.Vector2(r.XMax, r.YMax));
            return ((min + max) / 2, MathF.Abs(max.X - min.X) / 2);
        }
        var (ca, ra) = Circle(a);
        var (cb, rb) = Circle(b);
        Assert.True(System.Numerics.Vector2.Distance(ca, cb) > ra + rb, $"{a.Name} at {ca} and {b.Name} at {cb} overlap");
    }

    [Fact]
    public void The_switches_change_the_speaker_and_the_stored_settings_which_the_pause_pop_up_reads()
    {
        using var rig = new UIHomeRig();
        var option = rig.Control.uiOption;
        var speaker = Speaker.Instance!;
        rig.Control.ShowOption();
        rig.Settle();

        rig.Tap(option.mToggleSound.GameObject);
        Assert.False(speaker.mSoundIsOn);
        Assert.False(DataSetting.Instance!.GetGameSound());
        Assert.True(DataSetting.Instance.GetGameMusic());
        Assert.Contains("\"sound\":false", StoredSettings(rig));

        rig.Tap(option.GameObject.Find("Panel/Close")!);
        Assert.False(option.IsShow());
        Assert.False(speaker.mSoundIsOn);

        rig.Control.ShowPause();
        rig.Settle();
        Assert.Equal((true, false), (rig.Control.uiPause.mToggleMusic.mIsOn, rig.Control.uiPause.mToggleSound.mIsOn));
        rig.Tap(rig.Control.uiPause.mToggleMusic.GameObject);
        rig.Back();

        rig.Control.ShowOption();
        rig.Settle();
        Assert.Equal((false, false), (option.mToggleMusic.mIsOn, option.mToggleSound.mIsOn));
        Assert.False(speaker.mMusicIsOn);
        Assert.Contains("\"music\":false", StoredSettings(rig));
    }

    // Read back from the disk through a fresh store, not from the running game's memory.
    private static string StoredSettings(UIHomeRig rig) =>
        new PreferencesStore(Path.Combine(rig.Rig.DataFolder, "prefs")).GetString(DataSetting.SaveName);
}
