namespace Mahjong.Engine.Content;

/// <summary>
/// A sound in memory: 16-bit signed PCM, interleaved when there is more than one channel, either as plain
/// samples or packed (long clips such as the music, which are streamed a block at a time).
/// </summary>
public sealed class SoundClip
{
    private readonly short[]? samples;
    private readonly WeakReference<short[]>? unpacked;

    public SoundClip(string name, int sampleRate, int channels, short[] samples)
    {
        Check(sampleRate, channels);
        if (samples.Length % channels != 0) throw new ArgumentException("Samples do not fill the last frame.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = samples;
        FrameCount = samples.Length / channels;
    }

    public SoundClip(string name, int sampleRate, PackedPcm packed)
    {
        Check(sampleRate, packed.Channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = packed.Channels;
        Packed = packed;
        unpacked = new WeakReference<short[]>(null!);
        FrameCount = packed.FrameCount;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The packed samples of a packed clip; none for a plain one.</summary>
    public PackedPcm? Packed { get; }

    /// <summary>
    /// All samples. A packed clip unpacks them when asked and keeps them only while a caller holds them:
    /// playing streams it from <see cref="Packed"/> instead.
    /// </summary>
    public short[] Samples
    {
        get
        {
            if (samples is not null) return samples;
            if (unpacked!.TryGetTarget(out var kept)) return kept;
            kept = Packed!.UnpackAll();
            unpacked.SetTarget(kept);
            return kept;
        }
    }

    private static void Check(int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
    }
}
