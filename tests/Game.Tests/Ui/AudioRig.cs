using System.Numerics;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;
using Mahjong.Game.Sound;

namespace Mahjong.GameTests.Ui;

/// <summary>
/// A fresh app on the headless backend with its own save folder, whose audio device notes every clip
/// started. Voices keep time frame by frame, as the silent device does.
/// </summary>
internal sealed class AudioRig : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "mj-audio-" + Guid.NewGuid().ToString("N"));
    private readonly PreferencesStore previousPrefs = PreferencesStore.Current;
    private readonly IAudioDevice previousDevice = AudioOutput.Device;

    static AudioRig() => GameSounds.Register();

    /// <param name="storedSettings">the settings record already on the device, if any</param>
    public AudioRig(string? storedSettings = null)
    {
        if (storedSettings is not null)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, DataSetting.SaveName + ".json"), storedSettings);
        }
        PreferencesStore.Current = new PreferencesStore(folder);
        Scene = new Scene();
        Backend = new HeadlessBackend();
        Canvas = new GameObject("Canvas", null, Scene);
        Canvas.AddComponent<Canvas>();
        Host = new GameHost(Backend, Scene);
        Device = new AudioRecordingDevice(Backend.Audio);
        AudioOutput.Device = Device;
    }

    public Scene Scene { get; }
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public GameObject Canvas { get; }
    public AudioRecordingDevice Device { get; }

    /// <summary>The settings record as it is on disk now.</summary>
    public string StoredSettings => new PreferencesStore(folder).GetString(DataSetting.SaveName);

    /// <summary>A one-colour clip of the given length, standing in for a long synthesised one.</summary>
    public static SoundClip Tone(string name, float seconds) =>
        new(name, 1000, 1, Enumerable.Repeat((short)1000, (int)(seconds * 1000)).ToArray());

    public void Tap(Vector2 screen)
    {
        Backend.Tap(screen);
        while (Backend.PendingFrames > 0) Host.RunFrame();
    }

    public void Dispose()
    {
        AudioOutput.Device = previousDevice;
        PreferencesStore.Current = previousPrefs;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
