using System.Numerics;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;
using Mahjong.Game.Sound;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public sealed class AudioClickTests
{
    private static readonly Vector2 ButtonCentre = new(360, 640);

    private static UIButton AddButton(AudioRig rig, Action onClick)
    {
        var go = new GameObject("Button", rig.Canvas);
        go.Transform.SizeDelta = new Vector2(200, 100);
        go.AddComponent<Image>();
        var button = go.AddComponent<UIButton>();
        button.Clicked += onClick;
        rig.Host.RunFrame();
        return button;
    }

    private static int Clicks(AudioRig rig) => rig.Device.Started.Count(name => name == SoundCatalog.ButtonOnClick);

    [Fact]
    public void Overlapping_clicks_grow_the_pool_by_one_source_each_and_later_clicks_reuse_the_first_idle_one()
    {
        using var rig = new AudioRig();
        var pool = AudioSourcePool.Instance!;
        Assert.Empty(pool.mAudioSourceList);
        Assert.Equal(SoundCatalog.ButtonOnClick, pool.mAudioClipButtonOnClick!.Name);

        for (int i = 0; i < 5; i++) pool.PlayButtonOnClick();
        Assert.Equal(5, pool.mAudioSourceList.Count);
        Assert.All(pool.mAudioSourceList, source => Assert.True(source.IsPlaying));
        Assert.Equal(5, pool.GameObject.GetComponentsInChildren<AudioSource>().Count);

        // The click is 70 ms long; ten frames later every source is idle again.
        rig.Host.RunFrames(10);
        Assert.All(pool.mAudioSourceList, source => Assert.False(source.IsPlaying));
        pool.PlayButtonOnClick();
        pool.PlayButtonOnClick();
        Assert.Equal([true, true, false, false, false], pool.mAudioSourceList.Select(s => s.IsPlaying));
        Assert.Equal(5, pool.mAudioSourceList.Count);
        Assert.Equal(7, Clicks(rig));
    }

    [Fact]
    public void A_button_clicks_audibly_before_it_acts_and_taps_further_apart_than_the_click_share_one_source()
    {
        using var rig = new AudioRig();
        var heard = new List<int>();
        AddButton(rig, () => heard.Add(Clicks(rig)));

        for (int i = 0; i < 3; i++)
        {
            rig.Tap(ButtonCentre);
            rig.Host.RunFrames(5);
        }

        Assert.Equal([1, 2, 3], heard);
        Assert.Single(AudioSourcePool.Instance!.mAudioSourceList);
    }

    [Fact]
    public void A_button_that_is_not_interactable_still_clicks_but_does_not_act()
    {
        using var rig = new AudioRig();
        int acted = 0;
        AddButton(rig, () => acted++).Interactable = false;

        rig.Tap(ButtonCentre);

        Assert.Equal(0, acted);
        Assert.Equal(1, Clicks(rig));
    }

    [Fact]
    public void The_sound_setting_is_read_at_every_click()
    {
        using var rig = new AudioRig();
        int acted = 0;
        AddButton(rig, () => acted++);

        DataSetting.Instance!.SetGameSound(false);
        rig.Tap(ButtonCentre);
        Assert.Equal((1, 0), (acted, Clicks(rig)));
        Assert.Empty(AudioSourcePool.Instance!.mAudioSourceList);

        DataSetting.Instance!.SetGameSound(true);
        rig.Tap(ButtonCentre);
        Assert.Equal((2, 1), (acted, Clicks(rig)));
    }

    [Fact]
    public void Without_a_click_sound_buttons_are_silent_and_still_work()
    {
        var lines = new List<string>();
        void Capture(LogLevel level, string text) => lines.Add(text);
        using var rig = new AudioRig();
        Log.LineWritten += Capture;
        Resources.RegisterSound(SoundCatalog.ButtonOnClick, () => throw new InvalidOperationException("no synthesiser"));
        try
        {
            int acted = 0;
            AddButton(rig, () => acted++);

            rig.Tap(ButtonCentre);
            rig.Tap(ButtonCentre);

            Assert.Equal(2, acted);
            Assert.Empty(rig.Device.Started);
            Assert.Null(AudioSourcePool.Instance!.mAudioClipButtonOnClick);
            Assert.Single(lines, l => l.StartsWith("Sound 'Sound/btn_onclick' could not be made", StringComparison.Ordinal));
        }
        finally
        {
            Log.LineWritten -= Capture;
            Resources.RegisterSound(SoundCatalog.ButtonOnClick, SoundCatalog.Find(SoundCatalog.ButtonOnClick)!.Generate);
        }
    }
}
