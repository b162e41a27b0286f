using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;

namespace Mahjong.GameTests.Ui;

/// <summary>The headless device, noting the name of every clip that starts a voice.</summary>
internal sealed class AudioRecordingDevice(IAudioDevice inner) : IAudioDevice
{
    public List<string> Started { get; } = [];

    public bool IsAvailable => inner.IsAvailable;

    public IVoice CreateVoice(SoundClip clip)
    {
        Started.Add(clip.Name);
        return inner.CreateVoice(clip);
    }

    public void Update(float dt) => inner.Update(dt);

    public void Dispose() => inner.Dispose();
}
