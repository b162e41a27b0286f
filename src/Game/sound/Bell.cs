namespace Mahjong.Game.Sound;

/// <summary>A small, soft bell: a strong fundamental with a few inharmonic partials that die away first.</summary>
internal static class Bell
{
    private static readonly (double Ratio, float Weight, double Decay)[] Partials =
        [(1.0, 1f, 1.0), (1.003, 0.3f, 0.9), (2.0, 0.4f, 0.55), (2.76, 0.25f, 0.35), (4.07, 0.12f, 0.22), (5.4, 0.06f, 0.14)];

    /// <param name="brightness">0..1: weight of the upper partials.</param>
    /// <param name="ringSeconds">decay time constant of the fundamental.</param>
    public static float[] Render(double hz, double seconds, double brightness = 0.5, double ringSeconds = 0.6)
    {
        var output = new float[Synth.Samples(seconds)];
        for (int p = 0; p < Partials.Length; p++)
        {
            var (ratio, weight, decay) = Partials[p];
            double partialHz = hz * ratio;
            if (partialHz > Synth.SampleRate * 0.4) continue;
            float level = ratio < 1.5 ? weight : weight * (float)(2 * brightness);
            AddPartial(output, new Oscillator(Wavetable.Sine, partialHz, 0.1 * p), level, ringSeconds * decay);
        }
        Envelope.FadeIn(output, 0.003);
        Envelope.FadeOut(output, 0.02);
        return output;
    }

    private static void AddPartial(float[] output, Oscillator partial, float level, double decaySeconds)
    {
        float fall = (float)Math.Exp(-1.0 / (decaySeconds * Synth.SampleRate));
        float amplitude = level;
        // Stop once the partial is 80 dB down; the rest would be inaudible work.
        for (int i = 0; i < output.Length && amplitude > 1e-4f * level; i++)
        {
            output[i] += amplitude * partial.Next();
            amplitude *= fall;
        }
    }
}
