using Mahjong.Engine.Content;

namespace Mahjong.Game.Sound;

/// <summary>The sounds of winning and being given things: gifts, coins, stars, rewards, fireworks.</summary>
internal static class RewardSounds
{
    /// <summary>Star clips climb the scale: the first, second and third star each ring higher.</summary>
    private static readonly int[] StarDegrees = [8, 10, 12];

    /// <summary>Reward rows climb too, a step at a time.</summary>
    private static readonly int[] RewardDegrees = [5, 7, 8];

    public static int StarCount => StarDegrees.Length;
    public static int DailyRewardCount => RewardDegrees.Length;

    /// <summary>A gift appears: a quick rising sparkle of small bells over a breath of air.</summary>
    public static SoundClip GiftOut(string name)
    {
        var clip = new float[Synth.Samples(1.4)];
        Mix.Add(clip, Whoosh.Render(0.45, 600, 3500, 0.8, seed: 81), 0, 0.25f);
        int[] sparkle = [8, 10, 11, 12, 13, 15];
        for (int i = 0; i < sparkle.Length; i++)
            Mix.Add(clip, Bell.Render(Pentatonic.Hz(sparkle[i]), 0.8, 0.45, 0.25), 0.06 * i, 0.3f + 0.04f * i);
        Reverb.AddRoom(clip, wet: 2.5f, size: 0.5f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>The daily prize: a full, soft chord of bells and strings.</summary>
    public static SoundClip DailyGet(string name)
    {
        var clip = new float[Synth.Samples(1.4)];
        int[] chord = [5, 7, 8, 10];
        for (int i = 0; i < chord.Length; i++)
        {
            Mix.Add(clip, Bell.Render(Pentatonic.Hz(chord[i]), 1.2, 0.3, 0.45), 0.02 * i, 0.3f);
            Mix.Add(clip, PluckedString.Render(Pentatonic.Hz(chord[i] - 5), 1.2, 0.4, 1.0, seed: (uint)(91 + i)), 0.02 * i, 0.3f);
        }
        Reverb.AddRoom(clip, wet: 2f, size: 0.5f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>Coins collected: a shower of bright little pings.</summary>
    public static SoundClip CoinGet(string name)
    {
        var clip = new float[Synth.Samples(0.8)];
        int[] pings = [13, 15, 14, 16, 15, 17];
        for (int i = 0; i < pings.Length; i++)
            Mix.Add(clip, Bell.Render(Pentatonic.Hz(pings[i]), 0.35, 0.7, 0.07), 0.045 * i, i % 2 == 0 ? 0.5f : 0.35f);
        Reverb.AddRoom(clip, wet: 1.5f, size: 0.35f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>A firework: a soft low pop, then crackles and a few glints fading in the air.</summary>
    public static SoundClip ParticleFirework(string name)
    {
        var clip = new float[Synth.Samples(2.0)];
        Mix.Add(clip, SoftDrum.Render(80, 0.6, 0.12), 0, 0.8f);
        Mix.Add(clip, Whoosh.Render(0.25, 900, 200, 0.1, seed: 101), 0, 0.6f);
        var scatter = new Noise(102);
        for (int i = 0; i < 28; i++)
        {
            double at = 0.15 + 1.3 * Math.Pow((scatter.Next() + 1) / 2, 1.6);
            float level = 0.25f * (1 - (float)(at / 1.6)) + 0.05f;
            Mix.Add(clip, Crackle((uint)(110 + i)), at, level);
        }
        int[] glints = [14, 16, 17];
        for (int i = 0; i < glints.Length; i++)
            Mix.Add(clip, Bell.Render(Pentatonic.Hz(glints[i]), 0.5, 0.3, 0.12), 0.25 + 0.22 * i, 0.12f);
        Reverb.AddRoom(clip, wet: 3f, size: 0.6f, damping: 0.6f);
        OnePole.LowPassInPlace(clip, 7000);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>The level is won: a plucked run up the scale into a ringing chord.</summary>
    public static SoundClip LevelComplete(string name)
    {
        var clip = new float[Synth.Samples(3.4)];
        int[] run = [0, 2, 3, 5, 7];
        for (int i = 0; i < run.Length; i++)
            Mix.Add(clip, PluckedString.Render(Pentatonic.Hz(run[i]), 1.2, 0.45, 1.0, seed: (uint)(121 + i)), 0.1 * i, 0.5f);
        double chordAt = 0.1 * run.Length + 0.05;
        int[] chord = [5, 7, 8, 10];
        foreach (int degree in chord)
        {
            Mix.Add(clip, Bell.Render(Pentatonic.Hz(degree), 2.7, 0.3, 0.55), chordAt, 0.28f);
            Mix.Add(clip, PluckedString.Render(Pentatonic.Hz(degree - 5), 2.7, 0.4, 1.8, seed: (uint)(130 + degree)), chordAt, 0.3f);
        }
        Mix.Add(clip, Pad.Render([50, 57, 62, 66], 2.6, 0.3, 1.6), chordAt - 0.1, 0.06f);
        Reverb.AddRoom(clip, wet: 2.5f, size: 0.6f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>Star number index (0..2) of the win.</summary>
    public static SoundClip LevelStar(string name, int index)
    {
        var clip = new float[Synth.Samples(1.0)];
        double hz = Pentatonic.Hz(StarDegrees[index]);
        Mix.Add(clip, Bell.Render(hz, 0.9, 0.3, 0.35), 0, 0.7f);
        Mix.Add(clip, Bell.Render(hz * 2, 0.5, 0.2, 0.12), 0.04, 0.12f + 0.05f * index);
        Reverb.AddRoom(clip, wet: 2f, size: 0.45f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>Reward row index (0..2): a grace note flicking up to the row's own note.</summary>
    public static SoundClip DailyReward(string name, int index)
    {
        var clip = new float[Synth.Samples(0.7)];
        int degree = RewardDegrees[index];
        Mix.Add(clip, PluckedString.Render(Pentatonic.Hz(degree - 1), 0.3, 0.4, 0.3, seed: 141), 0, 0.3f);
        Mix.Add(clip, PluckedString.Render(Pentatonic.Hz(degree), 0.65, 0.5, 0.7, seed: 142), 0.05, 0.6f);
        Mix.Add(clip, Bell.Render(Pentatonic.Hz(degree + 5), 0.6, 0.2, 0.2), 0.05, 0.25f);
        Reverb.AddRoom(clip, wet: 1.5f, size: 0.4f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>One spark of the firework: a few milliseconds of bright, band-limited noise.</summary>
    private static float[] Crackle(uint seed)
    {
        var spark = new float[Synth.Samples(0.012)];
        var noise = new Noise(seed);
        var band = new StateVariableFilter(2500 + 1500 * (noise.Next() + 1), 2);
        for (int i = 0; i < spark.Length; i++) spark[i] = band.BandPass(noise.Next()) * (1 - (float)i / spark.Length);
        return spark;
    }
}
