using Mahjong.Engine.Content;
using Mahjong.Game.Art;
using Mahjong.Game.Sound;

namespace Mahjong.GameTests.Sound;

public sealed class StoredMusicTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "stored-music-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        if (File.Exists(folder)) File.Delete(folder);
    }

    private static readonly short[] Samples = Enumerable.Range(0, 2 * (PackedPcm.BlockFrames + 300)).Select(i => (short)(900 * Math.Sin(i * 0.01))).ToArray();

    private static (Func<SoundClip> Render, Func<int> Calls) CountingRender()
    {
        int calls = 0;
        return (() =>
        {
            calls++;
            return new SoundClip("Sound/Music/Test", Synth.SampleRate, PackedPcm.Pack(Samples, 2));
        }, () => calls);
    }

    [Fact]
    public void The_music_is_rendered_once_and_then_plays_from_its_file()
    {
        var (render, calls) = CountingRender();
        var first = StoredMusic.Load("Sound/Music/Test", new ArtCache(folder, "v1"), render);
        var second = StoredMusic.Load("Sound/Music/Test", new ArtCache(folder, "v1"), render);

        Assert.Equal(1, calls());
        Assert.Equal(Samples, first.Samples);
        Assert.Equal(Samples, second.Samples);
        Assert.True(File.Exists(Path.Combine(folder, "art-v1", "Test.pcm")));
        Assert.True(second.Packed!.ReadsFromFile);
    }

    [Fact]
    public void Without_a_usable_cache_folder_the_music_is_rendered_and_kept_in_memory()
    {
        File.WriteAllText(folder, "a file where the folder should be");
        var (render, calls) = CountingRender();
        var clip = StoredMusic.Load("Sound/Music/Test", new ArtCache(folder, "v1"), render);

        Assert.Equal(1, calls());
        Assert.Equal(Samples, clip.Samples);
        Assert.False(clip.Packed!.ReadsFromFile);
    }
}
