using Mahjong.Engine.Content;

namespace Mahjong.Engine.Audio;

/// <summary>One playing instance of a clip.</summary>
public interface IVoice : IDisposable
{
    bool Loop { get; set; }
    float Volume { get; set; }
    bool IsPlaying { get; }
    bool IsPaused { get; }
    /// <summary>Position in seconds.</summary>
    float Time { get; }
    void Play();
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>Where sound goes: the machine's audio device, or silence that keeps time.</summary>
public interface IAudioDevice : IDisposable
{
    bool IsAvailable { get; }
    IVoice CreateVoice(SoundClip clip);
    /// <summary>Called once per frame with the frame's length.</summary>
    void Update(float dt);
}
