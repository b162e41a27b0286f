using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Data;
using Mahjong.Game.Sound;

namespace Mahjong.Game.UI;

/// <summary>
/// Plays the background music on one source, switched by the music setting, and every effect as a one-shot
/// on a second source while sound is on.
/// </summary>
public sealed class Speaker : Singleton<Speaker>
{
    public AudioSource? mMusic;
    public AudioSource? mSound;
    public SoundClip? mGiftOut;
    public SoundClip? mDailyGet;
    public SoundClip? mCoinGet;
    public SoundClip? mMahjongBoardIn;
    public SoundClip? mMahjongBoardOut;
    public SoundClip? mMahjongLock;
    public SoundClip? mMahjongSelect;
    public SoundClip? mMahjongMatch;
    public SoundClip? mMahjongHint;
    public SoundClip? mMahjongNoMatch;
    public SoundClip? mParticleFirework;
    public SoundClip? mLevelComplete;
    public List<SoundClip?> mLevelStars = [];
    public List<SoundClip?> mDailyRewards = [];
    public bool mMusicIsOn;
    public bool mSoundIsOn;

    // Until the controller first switches the music, it stays silent even if its clip arrives early.
    private bool musicSwitched;

    /// <summary>The scene's speaker: its own object with a looping music source and an effects source.</summary>
    public static Speaker Build(GameObject parent)
    {
        var go = new GameObject("Speaker", parent);
        var music = go.AddComponent<AudioSource>();
        music.Loop = SoundCatalog.Find(SoundCatalog.Music)?.Loops ?? true;
        var sound = go.AddComponent<AudioSource>();
        return go.AddComponent(new Speaker { mMusic = music, mSound = sound });
    }

    protected override void Awake()
    {
        if (mMusic is not null) mMusic.Enabled = true;
        if (mSound is not null) mSound.Enabled = true;
        var settings = DataSetting.Instance;
        mMusicIsOn = settings?.GetGameMusic() ?? false;
        mSoundIsOn = settings?.GetGameSound() ?? false;
    }

    /// <summary>Takes the music and every effect from the sound resources; clips already set are kept.</summary>
    public void LoadClips()
    {
        if (mMusic is not null) mMusic.Clip ??= GameSounds.Load(SoundCatalog.Music);
        mGiftOut ??= GameSounds.Load(SoundCatalog.GiftOut);
        mDailyGet ??= GameSounds.Load(SoundCatalog.DailyGet);
        mCoinGet ??= GameSounds.Load(SoundCatalog.CoinGet);
        mMahjongBoardIn ??= GameSounds.Load(SoundCatalog.MahjongBoardIn);
        mMahjongBoardOut ??= GameSounds.Load(SoundCatalog.MahjongBoardOut);
        mMahjongLock ??= GameSounds.Load(SoundCatalog.MahjongLock);
        mMahjongSelect ??= GameSounds.Load(SoundCatalog.MahjongSelect);
        mMahjongMatch ??= GameSounds.Load(SoundCatalog.MahjongMatch);
        mMahjongHint ??= GameSounds.Load(SoundCatalog.MahjongHint);
        mMahjongNoMatch ??= GameSounds.Load(SoundCatalog.MahjongNoMatch);
        mParticleFirework ??= GameSounds.Load(SoundCatalog.ParticleFirework);
        mLevelComplete ??= GameSounds.Load(SoundCatalog.LevelComplete);
        if (mLevelStars.Count == 0) mLevelStars = SoundCatalog.LevelStars.Select(GameSounds.Load).ToList();
        if (mDailyRewards.Count == 0) mDailyRewards = SoundCatalog.DailyRewards.Select(GameSounds.Load).ToList();
    }

    /// <summary>
    /// Synthesises the clips on a worker thread (the music takes a few hundred milliseconds) and hands them
    /// over on the game's thread. Music switched on before they are ready starts when they arrive.
    /// </summary>
    public Task LoadClipsInBackground() =>
        Task.Run(GameSounds.RenderAll).ContinueWith(_ => MainThread.Post(TakeRenderedClips), TaskScheduler.Default);

    private void TakeRenderedClips()
    {
        if (!IsAlive(this)) return;
        bool hadMusic = mMusic?.Clip is not null;
        LoadClips();
        if (!hadMusic && musicSwitched) PlayMusic();
    }

    public void SetGameMusic(bool isOn)
    {
        mMusicIsOn = isOn;
        musicSwitched = true;
        PlayMusic();
        SaveSetting(save => save.music = isOn);
    }

    /// <summary>Effects already sounding play to their end.</summary>
    public void SetGameSound(bool isOn)
    {
        mSoundIsOn = isOn;
        SaveSetting(save => save.sound = isOn);
    }

    private static void SaveSetting(Action<DataSetting.DataSettingSave> change)
    {
        var settings = DataSetting.Instance;
        if (settings is null) return;
        change(settings.save);
        settings.Save();
    }

    // Pausing keeps the track's position, so switching it on again resumes where it stopped.
    private void PlayMusic()
    {
        if (mMusic is null) return;
        if (mMusicIsOn) mMusic.Play();
        else mMusic.Pause();
    }

    public void PlayGiftOut() => PlayEffect(mGiftOut);
    public void PlayDailyGet() => PlayEffect(mDailyGet);
    public void PlayCoinGet() => PlayEffect(mCoinGet);
    public void PlayMahjongBoardIn() => PlayEffect(mMahjongBoardIn);
    public void PlayMahjongBoardOut() => PlayEffect(mMahjongBoardOut);
    public void PlayMahjongLock() => PlayEffect(mMahjongLock);
    public void PlayMahjongSelect() => PlayEffect(mMahjongSelect);
    public void PlayMahjongMacth() => PlayEffect(mMahjongMatch);
    public void PlayMahjongHint() => PlayEffect(mMahjongHint);
    public void PlayMahjongNoMatch() => PlayEffect(mMahjongNoMatch);
    public void PlayParticleFirework() => PlayEffect(mParticleFirework);
    public void PlayLevelComplete() => PlayEffect(mLevelComplete);
    public void PlayLevelStar(int id) => PlayEffect(Entry(mLevelStars, id));
    public void PlayDailyReward(int id) => PlayEffect(Entry(mDailyRewards, id));

    private void PlayEffect(SoundClip? clip)
    {
        if (!mSoundIsOn || clip is null || mSound is null) return;
        mSound.PlayOneShot(clip);
    }

    private static SoundClip? Entry(List<SoundClip?> clips, int id) => id >= 0 && id < clips.Count ? clips[id] : null;
}
