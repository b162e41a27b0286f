using Mahjong.Engine.Audio;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;

namespace Mahjong.EngineTests.Audio;

[Collection("Scene")]
public class AudioSourceTests
{
    private readonly Scene scene = new();
    private readonly GameHost host;
    private readonly CountingDevice device;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // Frames of 0.05 s keep the timing below exact.
        host = new GameHost(new HeadlessBackend(frameSeconds: 0.05f), scene);
        device = new CountingDevice((SilentAudioDevice)host.Backend.Audio);
        AudioOutput.Device = device;
        source = new GameObject("Speaker", null, scene).AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
    }

    private static SoundClip Clip(float seconds) => new("tone", 1000, 1, new short[(int)(seconds * 1000)]);

    private void Run(float seconds) => host.RunFrames((int)MathF.Round(seconds / 0.05f));

    [Fact]
    public void A_clip_plays_keeps_time_and_ends()
    {
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.Equal(0.2f, source.Time, 3);
        Run(0.35f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_keeps_the_position_and_both_unpause_and_play_resume_from_it()
    {
        source.Play();
        Run(0.2f);
        source.Pause();
        Run(1f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.2f, source.Time, 3);

        source.UnPause();
        Run(0.1f);
        Assert.Equal(0.3f, source.Time, 3);

        source.Pause();
        source.Play();
        Run(0.1f);
        Assert.Equal(0.4f, source.Time, 3);
        Assert.Single(device.Created);
    }

    [Fact]
    public void Stop_rewinds_and_play_after_stop_starts_from_the_beginning()
    {
        source.Play();
        Run(0.3f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.UnPause();
        Assert.False(source.IsPlaying);
        source.Play();
        Run(0.1f);
        Assert.Equal(0.1f, source.Time, 3);
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_keeps_playing()
    {
        source.Loop = true;
        source.Play();
        Run(1.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);
        source.Loop = false;
        Run(0.35f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_their_voices_are_freed_when_they_end()
    {
        source.PlayOneShot(Clip(0.5f));
        Run(0.3f);
        source.PlayOneShot(Clip(0.5f), 0.5f);
        Assert.Equal(2, device.Live);
        Run(0.3f);
        Assert.True(source.IsPlaying, "the second shot still sounds after the first ended");
        Run(0.25f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.Live);
    }

    [Fact]
    public void Volume_and_mute_reach_every_voice()
    {
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Clip(1f), 0.5f);
        Assert.Equal(new[] { 0.8f, 0.4f }, device.Created.Select(v => v.Volume));
        source.Mute = true;
        Assert.All(device.Created, v => Assert.Equal(0f, v.Volume));
        source.Mute = false;
        source.Volume = 0.5f;
        Assert.Equal(new[] { 0.5f, 0.25f }, device.Created.Select(v => v.Volume));
    }

    [Fact]
    public void Destroying_the_source_frees_its_voices()
    {
        source.Play();
        source.PlayOneShot(Clip(2f));
        source.PlayOneShot(Clip(2f));
        Assert.Equal(3, device.Live);
        SceneObject.Destroy(source.GameObject);
        host.RunFrame();
        Assert.Equal(0, device.Live);
    }

    /// <summary>The silent device, counting the voices made and those still not disposed.</summary>
    private sealed class CountingDevice(SilentAudioDevice inner) : IAudioDevice
    {
        public List<IVoice> Created { get; } = new();
        public int Live { get; private set; }
        public bool IsAvailable => false;

        public IVoice CreateVoice(SoundClip clip)
        {
            var voice = new Counted(inner.CreateVoice(clip), this);
            Created.Add(voice);
            Live++;
            return voice;
        }

        public void Update(float dt) => inner.Update(dt);
        public void Dispose() => inner.Dispose();

        private sealed class Counted(IVoice voice, CountingDevice owner) : IVoice
        {
            private bool disposed;
            public bool Loop { get => voice.Loop; set => voice.Loop = value; }
            public float Volume { get => voice.Volume; set => voice.Volume = value; }
            public bool IsPlaying => voice.IsPlaying;
            public bool IsPaused => voice.IsPaused;
            public float Time => voice.Time;
            public void Play() => voice.Play();
            public void Pause() => voice.Pause();
            public void Resume() => voice.Resume();
            public void Stop() => voice.Stop();

            public void Dispose()
            {
                if (disposed) return;
                disposed = true;
                owner.Live--;
                voice.Dispose();
            }
        }
    }
}
