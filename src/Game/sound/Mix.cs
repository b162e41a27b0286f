/*
 * Sums rendered notes into a longer buffer at a sample or second offset, either cut off at the
 * buffer's edges or wrapped round them. Both ways hand matching spans to one vectorised loop,
 * which adds to what the target already holds.
 */
using System.Numerics;

namespace Mahjong.Game.Sound;

/// <summary>Places rendered notes into a longer buffer.</summary>
internal static class Mix
{
    public static void Add(float[] target, float[] source, int offset, float gain)
    {
        // A negative offset skips the head of the source: at -100, sample 100 lands on target
        // index 0.
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        if (end > start) AddScaled(target.AsSpan(offset + start, end - start), source.AsSpan(start, end - start), gain);
    }

    public static void Add(float[] target, float[] source, double atSeconds, float gain) =>
        Add(target, source, Synth.Samples(atSeconds), gain);

    /// <summary>Adds with wrap-around, so notes ringing past a loop's end sound at its start.</summary>
    public static void AddWrapped(float[] target, float[] source, int offset, float gain)
    {
        // C# remainders keep the sign, hence the second modulo: offset -3 in a target of 10 gives
        // 7.
        int position = ((offset % target.Length) + target.Length) % target.Length;
        int done = 0;
        // A source longer than the target goes round again, overlapping itself.
        while (done < source.Length)
        {
            int run = Math.Min(source.Length - done, target.Length - position);
            AddScaled(target.AsSpan(position, run), source.AsSpan(done, run), gain);
            done += run;
            position = 0;
        }
    }

    /// <summary>target += source × gain, eight or more samples at a time.</summary>
    private static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<float>(gain);
            for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * scale).CopyTo(target[i..]);
        }
        for (; i < source.Length; i++) target[i] += source[i] * gain;
    }
}
