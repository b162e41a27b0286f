using Mahjong.Game.Sound;

namespace Mahjong.GameTests.Sound;

public sealed class SoundClipTests(GeneratedSounds sounds) : IClassFixture<GeneratedSounds>
{
    [Theory]
    [MemberData(nameof(GeneratedSounds.Paths), MemberType = typeof(GeneratedSounds))]
    public void Every_clip_is_audible_unclipped_and_centred(string path)
    {
        var clip = sounds[path];
        Assert.True(Signal.LoudestWindowDb(clip) > -25, $"{path} is too quiet");
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.True(peak < 32000, $"{path} peaks at {peak}, too close to clipping");
        Assert.True(Math.Abs(Signal.Mean(clip)) < 0.001, $"{path} has a DC offset of {Signal.Mean(clip)}");
    }

    [Theory]
    [MemberData(nameof(GeneratedSounds.Paths), MemberType = typeof(GeneratedSounds))]
    public void One_shots_start_and_end_in_silence(string path)
    {
        if (SoundCatalog.Find(path)!.Loops) return;
        var samples = sounds[path].Samples;
        Assert.True(Math.Abs((int)samples[0]) < 200, $"{path} starts with a click");
        Assert.True(Math.Abs((int)samples[^1]) < 50, $"{path} stops with a click");
    }

    [Fact]
    public void Levels_are_balanced_across_clips()
    {
        var levels = SoundCatalog.All.ToDictionary(e => e.Path, e => Signal.LoudestWindowDb(sounds[e.Path]));
        double loudest = levels.Values.Max(), quietest = levels.Values.Min();
        Assert.True(loudest - quietest <= 5,
            $"levels spread {loudest - quietest:0.0} dB: " + string.Join(", ", levels.Select(l => $"{l.Key} {l.Value:0.0}")));
    }

    [Theory]
    [InlineData(SoundCatalog.ButtonOnClick, 0.03, 0.15)]
    [InlineData(SoundCatalog.MahjongSelect, 0.05, 0.3)]
    [InlineData(SoundCatalog.MahjongLock, 0.05, 0.4)]
    [InlineData(SoundCatalog.MahjongMatch, 0.2, 1.0)]
    [InlineData(SoundCatalog.MahjongBoardIn, 0.1, 0.6)]
    [InlineData(SoundCatalog.MahjongBoardOut, 0.1, 0.8)]
    [InlineData(SoundCatalog.MahjongHint, 0.2, 1.5)]
    [InlineData(SoundCatalog.MahjongNoMatch, 0.3, 2.0)]
    [InlineData(SoundCatalog.GiftOut, 0.3, 2.0)]
    [InlineData(SoundCatalog.DailyGet, 0.3, 2.0)]
    [InlineData(SoundCatalog.CoinGet, 0.2, 1.5)]
    [InlineData(SoundCatalog.ParticleFirework, 0.5, 2.5)]
    [InlineData(SoundCatalog.LevelComplete, 0.5, 3.5)]
    [InlineData("Sound/Effects/LevelStar0", 0.2, 1.2)]
    [InlineData("Sound/Effects/DailyReward0", 0.2, 1.0)]
    [InlineData(SoundCatalog.Music, 60, 120)]
    public void Clip_lengths_suit_their_use(string path, double minSeconds, double maxSeconds)
    {
        Assert.InRange(sounds[path].Length, minSeconds, maxSeconds);
    }

    [Fact]
    public void Generation_is_deterministic()
    {
        foreach (var entry in SoundCatalog.All)
            Assert.True(entry.Generate().Samples.AsSpan().SequenceEqual(sounds[entry.Path].Samples), $"{entry.Path} differs between runs");
    }

    [Fact]
    public void Music_loop_seam_is_no_bigger_a_step_than_the_music_takes_anyway()
    {
        var music = sounds[SoundCatalog.Music];
        Assert.Equal(2, music.Channels);
        for (int channel = 0; channel < 2; channel++)
        {
            var steps = new List<int>();
            for (int f = 1; f < music.FrameCount; f++)
                steps.Add(Math.Abs(music.Samples[f * 2 + channel] - music.Samples[(f - 1) * 2 + channel]));
            steps.Sort();
            int typicalLarge = steps[(int)(steps.Count * 0.99)];
            int seam = Math.Abs(music.Samples[channel] - music.Samples[^(2 - channel)]);
            Assert.True(seam <= typicalLarge, $"channel {channel}: seam step {seam}, 99th percentile step {typicalLarge}");
        }
    }

    [Fact]
    public void Music_is_kept_packed_in_well_under_half_its_plain_size()
    {
        var music = sounds[SoundCatalog.Music];
        Assert.NotNull(music.Packed);
        int plainBytes = music.FrameCount * music.Channels * 2;
        Assert.True(music.Packed.PackedBytes < plainBytes / 2, $"{music.Packed.PackedBytes} bytes packed, {plainBytes} plain");
    }

    [Fact]
    public void Music_is_playing_across_the_seam()
    {
        var music = sounds[SoundCatalog.Music];
        double Rms(int fromFrame, int frames) =>
            Math.Sqrt(Enumerable.Range(fromFrame, frames).Average(f => Math.Pow(music.Samples[f * 2], 2)));
        int quarterSecond = music.SampleRate / 4;
        Assert.True(Rms(music.FrameCount - quarterSecond, quarterSecond) > 100, "the end of the loop is silent");
        Assert.True(Rms(0, quarterSecond) > 100, "the start of the loop is silent");
    }

    [Theory]
    [MemberData(nameof(RisingSets))]
    public void Star_and_reward_clips_rise_in_pitch(string[] paths)
    {
        var pitches = paths.Select(p => Signal.DominantHz(sounds[p], 0.06)).ToArray();
        for (int i = 1; i < pitches.Length; i++)
            Assert.True(pitches[i] > pitches[i - 1] * 1.05, "pitches " + string.Join(" < ", pitches.Select(h => $"{h:0} Hz")));
    }

    public static TheoryData<string[]> RisingSets => new([.. SoundCatalog.LevelStars], [.. SoundCatalog.DailyRewards]);
}
