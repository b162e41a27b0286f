using Mahjong.Engine.Content;
using Mahjong.EngineTests.Platform;

namespace Mahjong.EngineTests.Content;

public sealed class PackedPcmFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pcm-file-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Stored(short[] samples, int channels)
    {
        string path = Path.Combine(folder, "clip.pcm");
        Assert.True(PackedPcmFile.TryWrite(PackedPcm.Pack(samples, channels), path));
        return path;
    }

    [Theory]
    [InlineData("FIFO")]
    [InlineData("/dev/zero")]
    public void A_special_file_in_the_clip_s_place_is_no_clip_at_once(string file)
    {
        string path = Path.Combine(folder, "clip.pcm");
        NonRegularFile.Place(path, file);

        Assert.Null(NonRegularFile.Within2Seconds(() => PackedPcmFile.Open(path)));
    }

    [Theory]
    [InlineData("noise", 2, 3 * PackedPcm.BlockFrames + 17)]
    [InlineData("quiet tone with a click", 1, PackedPcm.BlockFrames)]
    [InlineData("one frame", 2, 1)]
    public void A_stored_clip_reads_back_to_the_very_samples(string signal, int channels, int frames)
    {
        var samples = PackedPcmTests.Make(signal, channels, frames);
        var stored = PackedPcmFile.Open(Stored(samples, channels));

        Assert.NotNull(stored);
        Assert.Equal((channels, frames), (stored.Channels, stored.FrameCount));
        Assert.Equal(samples, stored.UnpackAll());
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_damaged_block_plays_as_silence_and_the_others_stay_intact()
    {
        var samples = PackedPcmTests.Make("noise", 2, 3 * PackedPcm.BlockFrames);
        string path = Stored(samples, 2);
        var bytes = File.ReadAllBytes(path);
        // A byte well inside the second block: the bits follow the header and the three blocks' entries.
        long secondBlockBit = BitConverter.ToInt64(bytes, 24 + 16);
        bytes[24 + 3 * 16 + secondBlockBit / 8 + 100] ^= 0x5A;
        File.WriteAllBytes(path, bytes);

        var stored = PackedPcmFile.Open(path)!;
        var block = new short[PackedPcm.BlockFrames * 2];
        int block1 = PackedPcm.BlockFrames * 2;
        stored.Unpack(0, block);
        Assert.Equal(samples[..block1], block);
        stored.Unpack(1, block);
        Assert.All(block, s => Assert.Equal(0, s));
        stored.Unpack(2, block);
        Assert.Equal(samples[(2 * block1)..], block);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("not ours")]
    [InlineData("blocks out of order")]
    public void A_file_that_is_not_a_whole_clip_of_ours_opens_as_none(string damage)
    {
        string path = Stored(PackedPcmTests.Make("noise", 2, 2 * PackedPcm.BlockFrames), 2);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing": File.Delete(path); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "cut short": File.WriteAllBytes(path, bytes[..^1]); break;
            case "not ours": bytes[0] ^= 0xFF; File.WriteAllBytes(path, bytes); break;
            case "blocks out of order":
                // The second block's first bit moved before the first one's.
                BitConverter.GetBytes(-8L).CopyTo(bytes, 24 + 16);
                File.WriteAllBytes(path, bytes);
                break;
        }
        Assert.Null(PackedPcmFile.Open(path));
    }

    [Fact]
    public void A_clip_that_cannot_be_written_leaves_nothing_behind()
    {
        string path = Path.Combine(folder, "no such folder", "clip.pcm");
        Assert.False(PackedPcmFile.TryWrite(PackedPcm.Pack(new short[20], 2), path));
        Assert.False(File.Exists(path));
    }
}
