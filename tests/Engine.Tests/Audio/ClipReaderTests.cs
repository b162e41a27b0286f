using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.EngineTests.Content;

namespace Mahjong.EngineTests.Audio;

public class ClipReaderTests
{
    private const int Frames = 2 * PackedPcm.BlockFrames + 333;
    private static readonly short[] Samples = PackedPcmTests.Make("noise", 2, Frames);

    public static TheoryData<bool, int> Cases => new()
    {
        // Packed or plain, in chunks that do and do not line up with the blocks.
        { true, PackedPcm.BlockFrames },
        { true, 1000 },
        { false, 4096 },
        { false, 7 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_looping_clip_reads_in_chunks_as_the_whole_clip_played_again_and_again(bool packed, int chunkFrames)
    {
        var clip = packed ? new SoundClip("loop", 44100, PackedPcm.Pack(Samples, 2)) : new SoundClip("loop", 44100, 2, Samples);
        var reader = new ClipReader(clip) { Loop = true };
        var read = new List<short>();
        var chunk = new short[chunkFrames * 2];
        while (read.Count < Samples.Length * 5 / 2)
        {
            reader.Read(chunk);
            read.AddRange(chunk);
        }
        for (int i = 0; i < read.Count; i++)
            if (read[i] != Samples[i % Samples.Length]) Assert.Fail($"sample {i} is {read[i]}, the clip has {Samples[i % Samples.Length]}");
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_in_silence_and_rewinds()
    {
        var reader = new ClipReader(new SoundClip("once", 44100, PackedPcm.Pack(Samples, 2)));
        var chunk = new short[(Frames + 10) * 2];
        reader.Read(chunk);
        Assert.Equal(Samples, chunk[..Samples.Length]);
        Assert.All(chunk[Samples.Length..], s => Assert.Equal(0, s));

        reader.Rewind();
        var first = new short[4];
        reader.Read(first);
        Assert.Equal(Samples[..4], first);
    }
}
