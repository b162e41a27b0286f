using Mahjong.Engine.Content;

namespace Mahjong.EngineTests.Content;

public class PackedPcmTests
{
    /// <summary>Signals that stress the packing: silence, the extremes, steps, noise, and lengths off the block size.</summary>
    public static TheoryData<string, int, int> Signals => new()
    {
        { "silence", 1, 5000 },
        { "full-scale square", 1, PackedPcm.BlockFrames },
        { "left and right at opposite extremes", 2, PackedPcm.BlockFrames + 1 },
        { "noise", 2, 3 * PackedPcm.BlockFrames + 17 },
        { "quiet tone with a click", 2, 2 * PackedPcm.BlockFrames },
        { "one frame", 2, 1 },
    };

    public static short[] Make(string signal, int channels, int frames)
    {
        var random = new Random(7);
        var samples = new short[channels * frames];
        for (int i = 0; i < samples.Length; i++)
        {
            int frame = i / channels, channel = i % channels;
            samples[i] = signal switch
            {
                "silence" => 0,
                "full-scale square" => frame % 2 == 0 ? short.MaxValue : short.MinValue,
                "left and right at opposite extremes" => (frame / 3 % 2 == 0) == (channel == 0) ? short.MaxValue : short.MinValue,
                "noise" => (short)random.Next(short.MinValue, short.MaxValue + 1),
                "quiet tone with a click" => frame == 3000 ? short.MinValue : (short)(300 * Math.Sin(frame * 0.03 + channel)),
                _ => (short)(frame * 37 + channel),
            };
        }
        return samples;
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void Unpacks_to_the_very_samples_packed(string signal, int channels, int frames)
    {
        var samples = Make(signal, channels, frames);
        var packed = PackedPcm.Pack(samples, channels);
        Assert.Equal(frames, packed.FrameCount);
        Assert.Equal(samples, packed.UnpackAll());
    }

    [Fact]
    public void A_smooth_signal_takes_well_under_half_its_plain_size_and_each_block_reads_alone()
    {
        var samples = Make("quiet tone with a click", 2, 5 * PackedPcm.BlockFrames + 100);
        var packed = PackedPcm.Pack(samples, 2);
        Assert.True(packed.PackedBytes < samples.Length * 2 / 2, $"{packed.PackedBytes} bytes for {samples.Length * 2}");

        var block = new short[PackedPcm.BlockFrames * 2];
        packed.Unpack(5, block);
        Assert.Equal(100, packed.FramesIn(5));
        Assert.Equal(samples.AsSpan(5 * PackedPcm.BlockFrames * 2).ToArray(), block[..200]);
    }
}
