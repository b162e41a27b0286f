using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.Audio;

/// <summary>
/// Plays a clip on the audio device: one main voice that can pause and resume, plus any number of
/// overlapping one-shots that end on their own.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(IVoice Voice, float Scale)> oneShots = new();
    private IVoice? voice;
    private SoundClip? voiceClip;
    private float volume = 1f;
    private bool loop;
    private bool mute;

    public SoundClip? Clip { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null) voice.Loop = value;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The main clip or any one-shot is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (voice is { IsPlaying: true }) return true;
            foreach (var (shot, _) in oneShots)
                if (shot.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>The main clip is paused and can resume.</summary>
    public bool IsPaused => voice is { IsPaused: true };

    /// <summary>Position of the main clip in seconds.</summary>
    public float Time => voice?.Time ?? 0;

    /// <summary>Plays the clip from the start, or resumes it where it was paused.</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (voice is not null && ReferenceEquals(voiceClip, Clip) && voice.IsPaused)
        {
            voice.Resume();
            return;
        }
        if (voice is null || !ReferenceEquals(voiceClip, Clip))
        {
            voice?.Dispose();
            voice = AudioOutput.Device.CreateVoice(Clip);
            voiceClip = Clip;
        }
        voice.Loop = loop;
        voice.Volume = EffectiveVolume(1f);
        voice.Play();
    }

    public void Pause() => voice?.Pause();

    /// <summary>Resumes a paused main clip; does nothing otherwise.</summary>
    public void UnPause() => voice?.Resume();

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        voice?.Stop();
        DisposeOneShots();
    }

    /// <summary>Plays a clip once over whatever is playing, at a share of the source's volume.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        DisposeFinishedOneShots();
        var shot = AudioOutput.Device.CreateVoice(clip);
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        shot.Loop = false;
        shot.Volume = EffectiveVolume(scale);
        shot.Play();
        oneShots.Add((shot, scale));
    }

    protected override void Update() => DisposeFinishedOneShots();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        DisposeOneShots();
        voice?.Dispose();
        voice = null;
        voiceClip = null;
    }

    private float EffectiveVolume(float scale) => mute ? 0f : volume * scale;

    private void ApplyVolume()
    {
        if (voice is not null) voice.Volume = EffectiveVolume(1f);
        foreach (var (shot, scale) in oneShots) shot.Volume = EffectiveVolume(scale);
    }

    private void DisposeFinishedOneShots()
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Voice.IsPlaying) continue;
            oneShots[i].Voice.Dispose();
            oneShots.RemoveAt(i);
        }
    }

    private void DisposeOneShots()
    {
        foreach (var (shot, _) in oneShots) shot.Dispose();
        oneShots.Clear();
    }
}
