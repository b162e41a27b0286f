using System.Numerics;
using Mahjong.Engine.Content;

namespace Mahjong.Game.Sound;

/// <summary>
/// Turns rendered float buffers into 16-bit clips at one common loudness, so no effect jumps out over
/// another: each clip's loudest 50 ms is brought to the same level, and peaks are kept below full scale.
/// </summary>
internal static class ClipMaker
{
    private const double TargetDb = -15;
    private const float PeakCeiling = 0.89f;
    private const double WindowSeconds = 0.05;

    /// <summary>A one-shot mono clip; offsets are removed and the last tenth is eased to silence, so a
    /// tail cut by the clip's length fades rather than stops.</summary>
    public static SoundClip Mono(string name, float[] samples, double levelDb = 0)
    {
        var blocker = new DcBlocker();
        for (int i = 0; i < samples.Length; i++) samples[i] = blocker.Process(samples[i]);
        Envelope.FadeOut(samples, Math.Min(0.1, 0.1 * samples.Length / Synth.SampleRate));
        float gain = GainFor(LoudestWindowRms(samples), Peak(samples), levelDb);
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = ToPcm(samples[i] * gain);
        return new SoundClip(name, Synth.SampleRate, 1, pcm);
    }

    /// <summary>
    /// A stereo clip from two equally long channels, taken as they are (loops must not be faded), kept packed:
    /// the only stereo clip is the music, a minute long.
    /// </summary>
    public static SoundClip Stereo(string name, float[] left, float[] right, double levelDb = 0)
    {
        double loudest = Math.Max(LoudestWindowRms(left), LoudestWindowRms(right));
        float gain = GainFor(loudest, Math.Max(Peak(left), Peak(right)), levelDb);
        var pcm = new short[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            pcm[2 * i] = ToPcm(left[i] * gain);
            pcm[2 * i + 1] = ToPcm(right[i] * gain);
        }
        return new SoundClip(name, Synth.SampleRate, PackedPcm.Pack(pcm, 2));
    }

    private static float GainFor(double loudestRms, float peak, double levelDb)
    {
        if (loudestRms <= 0 || peak <= 0) return 0;
        float gain = (float)(Synth.DbToGain(TargetDb + levelDb) / loudestRms);
        return Math.Min(gain, PeakCeiling / peak);
    }

    private static double LoudestWindowRms(float[] samples)
    {
        int window = Synth.Samples(WindowSeconds);
        int hop = window / 2;
        float loudest = 0;
        for (int start = 0; start < samples.Length; start += hop)
        {
            var span = samples.AsSpan(start, Math.Min(window, samples.Length - start));
            loudest = Math.Max(loudest, SumOfSquares(span));
        }
        return Math.Sqrt(loudest / window);
    }

    private static float SumOfSquares(ReadOnlySpan<float> span)
    {
        var sums = Vector<float>.Zero;
        int i = 0;
        for (; i <= span.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            var v = new Vector<float>(span[i..]);
            sums += v * v;
        }
        float sum = Vector.Sum(sums);
        for (; i < span.Length; i++) sum += span[i] * span[i];
        return sum;
    }

    private static float Peak(float[] samples)
    {
        var peaks = Vector<float>.Zero;
        int i = 0;
        for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
            peaks = Vector.Max(peaks, Vector.Abs(new Vector<float>(samples, i)));
        float peak = 0;
        for (int lane = 0; lane < Vector<float>.Count; lane++) peak = Math.Max(peak, peaks[lane]);
        for (; i < samples.Length; i++) peak = Math.Max(peak, Math.Abs(samples[i]));
        return peak;
    }

    private static short ToPcm(float x) => (short)(Math.Clamp(x, -1f, 1f) * 32767f + (x >= 0 ? 0.5f : -0.5f));
}
