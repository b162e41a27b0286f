namespace Mahjong.Game.Sound;

/// <summary>A breathy bamboo flute: a near-sine with two soft harmonics, a little breath noise and a
/// vibrato that blooms once the note has settled.</summary>
internal static class Flute
{
    private static readonly Wavetable Tone = new([1f, 0.22f, 0.07f]);
    private const double VibratoHz = 5.1;
    private const double VibratoDepth = 0.006;

    public static float[] Render(double hz, double seconds, uint seed = 3)
    {
        var output = new float[Synth.Samples(seconds)];
        var noise = new Noise(seed);
        var breath = new StateVariableFilter(hz * 2, 1.2);
        var tone = new Oscillator(Tone, hz);
        var vibrato = new Oscillator(Wavetable.Sine, VibratoHz);
        int settle = Synth.Samples(0.35), bloom = Synth.Samples(0.4);
        for (int i = 0; i < output.Length; i++)
        {
            double depth = VibratoDepth * Math.Clamp((double)(i - settle) / bloom, 0, 1);
            output[i] = tone.Next(1 + depth * vibrato.Next()) + 0.08f * breath.BandPass(noise.Next());
        }
        Envelope.Adsr(output, 0.09, 0.2, 0.8, Math.Min(0.3, seconds * 0.4));
        return output;
    }
}
