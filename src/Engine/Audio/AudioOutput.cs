namespace Mahjong.Engine.Audio;

/// <summary>The audio device of the running game; silent until a backend opens a real one.</summary>
public static class AudioOutput
{
    public static IAudioDevice Device { get; set; } = new SilentAudioDevice();
}
