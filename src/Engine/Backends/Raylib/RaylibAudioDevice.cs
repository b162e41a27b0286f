using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// The machine's audio device. Short clips play as sounds (one alias per voice so they can overlap);
/// looping clips stream as music, which loops without a gap and pauses where it is. The stream is fed a
/// chunk at a time from the clip itself (unpacked a block at a time when packed), so no second copy of a
/// long clip is made for it.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<SoundClip, Sound> sounds = new();
    private readonly List<Voice> voices = new();

    private RaylibAudioDevice() { }

    public bool IsAvailable => true;

    /// <summary>Opens the audio device; none when the machine has no working output.</summary>
    public static IAudioDevice Open()
    {
        try
        {
            RL.InitAudioDevice();
            if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Log.Warning("No audio device: the game runs silently.");
        }
        catch (Exception e)
        {
            Log.Warning($"Audio could not start ({e.Message}): the game runs silently.");
        }
        return new SilentAudioDevice();
    }

    public IVoice CreateVoice(SoundClip clip)
    {
        var voice = new Voice(this, clip);
        voices.Add(voice);
        return voice;
    }

    public void Update(float dt)
    {
        foreach (var v in voices) v.Update(dt);
    }

    public void Dispose()
    {
        foreach (var v in voices.ToArray()) v.Dispose();
        foreach (var s in sounds.Values) RL.UnloadSound(s);
        sounds.Clear();
        RL.CloseAudioDevice();
    }

    private Sound SoundFor(SoundClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = data };
            s = RL.LoadSoundFromWave(wave);
        }
        sounds[clip] = s;
        return s;
    }

    private sealed class Voice : IVoice
    {
        // Two chunks of about 93 ms each are queued: more than the longest wait between frames.
        private const int ChunkFrames = 4096;

        private readonly RaylibAudioDevice device;
        private readonly SoundClip clip;
        private Sound? alias;
        private AudioStream? music;
        private ClipReader? reader;
        private short[]? chunk;
        private long framesFed;
        private bool streaming;
        private float volume = 1f;

        public Voice(RaylibAudioDevice device, SoundClip clip)
        {
            this.device = device;
            this.clip = clip;
        }

        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }
        public bool IsPaused { get; private set; }
        public float Time { get; private set; }

        public float Volume
        {
            get => volume;
            set
            {
                volume = Math.Clamp(value, 0f, 1f);
                if (alias is { } a) RL.SetSoundVolume(a, volume);
                if (music is { } m) RL.SetAudioStreamVolume(m, volume);
            }
        }

        public void Play()
        {
            if (Loop) PlayMusic();
            else PlaySound();
            Time = 0;
            IsPlaying = true;
            IsPaused = false;
        }

        private void PlaySound()
        {
            alias ??= RL.LoadSoundAlias(device.SoundFor(clip));
            RL.SetSoundVolume(alias.Value, volume);
            RL.PlaySound(alias.Value);
        }

        private void PlayMusic()
        {
            if (music is null)
            {
                // The size asked for is the size of each of the stream's two chunks, which Feed fills whole.
                RL.SetAudioStreamBufferSizeDefault(ChunkFrames);
                music = RL.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
                RL.SetAudioStreamBufferSizeDefault(0);
                reader = new ClipReader(clip);
                chunk = new short[ChunkFrames * clip.Channels];
            }
            var m = music.Value;
            RL.SetAudioStreamVolume(m, volume);
            // Played again while playing or paused, the music goes on from where it is, as a music stream does.
            if (streaming)
            {
                RL.ResumeAudioStream(m);
                return;
            }
            reader!.Loop = true;
            reader.Rewind();
            framesFed = 0;
            Feed(m);
            RL.PlayAudioStream(m);
            streaming = true;
        }

        /// <summary>Refills every chunk the device has played.</summary>
        private void Feed(AudioStream m)
        {
            while (RL.IsAudioStreamProcessed(m))
            {
                reader!.Read(chunk);
                fixed (short* data = chunk) RL.UpdateAudioStream(m, data, ChunkFrames);
                framesFed += ChunkFrames;
            }
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            if (alias is { } a) RL.PauseSound(a);
            if (music is { } m) RL.PauseAudioStream(m);
            IsPlaying = false;
            IsPaused = true;
        }

        public void Resume()
        {
            if (!IsPaused) return;
            if (alias is { } a) RL.ResumeSound(a);
            if (music is { } m) RL.ResumeAudioStream(m);
            IsPlaying = true;
            IsPaused = false;
        }

        public void Stop()
        {
            if (alias is { } a) RL.StopSound(a);
            if (music is { } m) RL.StopAudioStream(m);
            streaming = false;
            IsPlaying = false;
            IsPaused = false;
            Time = 0;
        }

        public void Update(float dt)
        {
            if (!IsPlaying) return;
            if (music is { } m)
            {
                Feed(m);
                // What was fed less the two chunks still queued.
                long played = Math.Max(0, framesFed - 2 * ChunkFrames);
                Time = (float)(played % Math.Max(1, clip.FrameCount)) / clip.SampleRate;
                return;
            }
            Time += dt;
            if (alias is { } a && !RL.IsSoundPlaying(a))
            {
                IsPlaying = false;
                Time = 0;
            }
        }

        public void Dispose()
        {
            if (alias is { } a) RL.UnloadSoundAlias(a);
            if (music is { } m) RL.UnloadAudioStream(m);
            alias = null;
            music = null;
            reader = null;
            device.voices.Remove(this);
        }
    }
}
