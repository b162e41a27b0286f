using Mahjong.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>The window's sound: silent for the first frame, as opening the sound device is slow and nothing
/// plays that early; the device opens once a frame is on screen.</summary>
internal sealed class AudioAfterFirstFrame : IDisposable
{
    private bool opened;

    public IAudioDevice Device { get; private set; } = new SilentAudioDevice();

    public void OpenOnceShown(bool frameShown)
    {
        if (opened || !RL.IsWindowReady() || !frameShown) return;
        opened = true;
        Device.Dispose();
        Device = RaylibAudioDevice.Open();
        AudioOutput.Device = Device;
    }

    public void Dispose() => Device.Dispose();
}
