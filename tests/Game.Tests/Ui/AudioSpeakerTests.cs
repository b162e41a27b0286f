using Mahjong.Game.Data;
using Mahjong.Game.Sound;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public sealed class AudioSpeakerTests
{
    private const string Tune = "Tune";

    /// <summary>A scene speaker with the synthesised effects and a 30 s stand-in for the music.</summary>
    private static Speaker BuildSpeaker(AudioRig rig)
    {
        var speaker = Speaker.Build(rig.Canvas);
        speaker.mMusic!.Clip = AudioRig.Tone(Tune, 30);
        speaker.LoadClips();
        return speaker;
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData("""{"sound":false,"music":true,"autofit":true}""", false, true)]
    [InlineData("""{"sound":true,"music":false,"autofit":false}""", true, false)]
    public void The_switches_start_from_the_stored_settings(string? stored, bool sound, bool music)
    {
        using var rig = new AudioRig(stored);
        var speaker = Speaker.Build(rig.Canvas);
        Assert.Equal((sound, music), (speaker.mSoundIsOn, speaker.mMusicIsOn));
        Assert.True(speaker.mMusic!.Loop);
    }

    [Fact]
    public void Music_switched_off_pauses_where_it_is_and_switched_on_resumes_from_there()
    {
        using var rig = new AudioRig();
        var speaker = BuildSpeaker(rig);
        var music = speaker.mMusic!;

        speaker.SetGameMusic(true);
        rig.Host.RunFrames(60);
        float pausedAt = music.Time;
        Assert.InRange(pausedAt, 0.95f, 1.05f);

        speaker.SetGameMusic(false);
        Assert.Contains("\"music\":false", rig.StoredSettings);
        rig.Host.RunFrames(60);
        Assert.True(music.IsPaused);
        Assert.Equal(pausedAt, music.Time);

        speaker.SetGameMusic(true);
        Assert.Contains("\"music\":true", rig.StoredSettings);
        rig.Host.RunFrames(30);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, pausedAt + 0.45f, pausedAt + 0.55f);
        Assert.Equal([Tune], rig.Device.Started);
    }

    [Fact]
    public void Sound_off_silences_effects_and_clicks_lets_playing_effects_end_and_leaves_the_music_alone()
    {
        using var rig = new AudioRig();
        var speaker = BuildSpeaker(rig);
        speaker.SetGameMusic(true);
        speaker.PlayLevelComplete();

        speaker.SetGameSound(false);
        Assert.Contains("\"sound\":false", rig.StoredSettings);
        speaker.PlayMahjongSelect();
        speaker.PlayLevelStar(0);
        AudioSourcePool.Instance!.PlayButtonOnClick();
        rig.Host.RunFrames(5);

        Assert.Equal([Tune, SoundCatalog.LevelComplete], rig.Device.Started);
        Assert.True(speaker.mSound!.IsPlaying);
        Assert.True(speaker.mMusic!.IsPlaying);

        speaker.SetGameSound(true);
        speaker.PlayMahjongSelect();
        Assert.Equal(SoundCatalog.MahjongSelect, rig.Device.Started[^1]);
    }

    [Fact]
    public void Every_effect_plays_its_own_clip_and_unknown_positions_are_silent()
    {
        using var rig = new AudioRig();
        var speaker = BuildSpeaker(rig);
        (Action Play, string? Clip)[] effects =
        [
            (speaker.PlayGiftOut, SoundCatalog.GiftOut),
            (speaker.PlayDailyGet, SoundCatalog.DailyGet),
            (speaker.PlayCoinGet, SoundCatalog.CoinGet),
            (speaker.PlayMahjongBoardIn, SoundCatalog.MahjongBoardIn),
            (speaker.PlayMahjongBoardOut, SoundCatalog.MahjongBoardOut),
            (speaker.PlayMahjongLock, SoundCatalog.MahjongLock),
            (speaker.PlayMahjongSelect, SoundCatalog.MahjongSelect),
            (speaker.PlayMahjongMacth, SoundCatalog.MahjongMatch),
            (speaker.PlayMahjongHint, SoundCatalog.MahjongHint),
            (speaker.PlayMahjongNoMatch, SoundCatalog.MahjongNoMatch),
            (speaker.PlayParticleFirework, SoundCatalog.ParticleFirework),
            (speaker.PlayLevelComplete, SoundCatalog.LevelComplete),
            (() => speaker.PlayLevelStar(2), "Sound/Effects/LevelStar2"),
            (() => speaker.PlayLevelStar(0), "Sound/Effects/LevelStar0"),
            (() => speaker.PlayDailyReward(0), "Sound/Effects/DailyReward0"),
            (() => speaker.PlayLevelStar(3), null),
            (() => speaker.PlayDailyReward(-1), null),
        ];

        foreach (var (play, _) in effects) play();

        Assert.Equal(effects.Select(e => e.Clip).OfType<string>(), rig.Device.Started);
    }

    [Fact]
    public async Task Clips_made_in_the_background_reach_the_speaker_and_the_music_waits_for_its_switch()
    {
        using var rig = new AudioRig();
        var speaker = Speaker.Build(rig.Canvas);

        await speaker.LoadClipsInBackground().WaitAsync(TimeSpan.FromSeconds(60));
        rig.Host.RunFrame();

        Assert.Equal(SoundCatalog.Music, speaker.mMusic!.Clip!.Name);
        Assert.True(speaker.mMusic.Clip.Length >= 60);
        Assert.Equal(SoundCatalog.GiftOut, speaker.mGiftOut!.Name);
        Assert.Equal(SoundCatalog.MahjongMatch, speaker.mMahjongMatch!.Name);
        Assert.Equal(SoundCatalog.LevelStars, speaker.mLevelStars.Select(c => c!.Name));
        Assert.Equal(SoundCatalog.DailyRewards, speaker.mDailyRewards.Select(c => c!.Name));
        Assert.False(speaker.mMusic.IsPlaying);

        speaker.SetGameMusic(DataSetting.Instance!.GetGameMusic());
        Assert.True(speaker.mMusic.IsPlaying);
    }

    [Fact]
    public async Task Music_switched_on_before_its_clip_is_ready_starts_when_the_clip_arrives()
    {
        using var rig = new AudioRig();
        var speaker = Speaker.Build(rig.Canvas);
        speaker.SetGameMusic(true);
        Assert.False(speaker.mMusic!.IsPlaying);

        await speaker.LoadClipsInBackground().WaitAsync(TimeSpan.FromSeconds(60));
        rig.Host.RunFrame();

        Assert.True(speaker.mMusic.IsPlaying);
        Assert.Equal([SoundCatalog.Music], rig.Device.Started);
    }
}
