using Mahjong.Engine.Content;

namespace Mahjong.Engine.Audio;

/// <summary>
/// No sound, but voices keep time as if they played, so game logic that waits for a clip behaves the same
/// with or without an audio device (headless runs and tests).
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> voices = new();

    public bool IsAvailable => false;

    public IVoice CreateVoice(SoundClip clip)
    {
        var voice = new SilentVoice(clip.Length, v => voices.Remove(v));
        voices.Add(voice);
        return voice;
    }

    public void Update(float dt)
    {
        foreach (var v in voices.ToArray()) v.Advance(dt);
    }

    public void Dispose() => voices.Clear();

    private sealed class SilentVoice : IVoice
    {
        private readonly float length;
        private readonly Action<SilentVoice> disposed;

        public SilentVoice(float length, Action<SilentVoice> disposed)
        {
            this.length = length;
            this.disposed = disposed;
        }

        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public bool IsPlaying { get; private set; }
        public bool IsPaused { get; private set; }
        public float Time { get; private set; }

        public void Play() { Time = 0; IsPlaying = true; IsPaused = false; }
        public void Pause() { if (IsPlaying) { IsPlaying = false; IsPaused = true; } }
        public void Resume() { if (IsPaused) { IsPlaying = true; IsPaused = false; } }
        public void Stop() { IsPlaying = false; IsPaused = false; Time = 0; }

        public void Advance(float dt)
        {
            if (!IsPlaying) return;
            Time += dt;
            if (Time < length) return;
            if (Loop && length > 0) Time %= length;
            else Stop();
        }

        public void Dispose() => disposed(this);
    }
}
