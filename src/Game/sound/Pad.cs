namespace Mahjong.Game.Sound;

/// <summary>A warm sustained chord: each note two slightly detuned voices with soft harmonics, swelling
/// in and out slowly.</summary>
internal static class Pad
{
    private const double DetuneRatio = 1.0029; // five cents
    private static readonly Wavetable Voice = new([1f, 0.3f, 0.12f]);

    public static float[] Render(IReadOnlyList<int> midiNotes, double seconds, double attackSeconds, double releaseSeconds)
    {
        var output = new float[Synth.Samples(seconds)];
        foreach (int midi in midiNotes)
        {
            double hz = Synth.MidiToHz(midi);
            var low = new Oscillator(Voice, hz / DetuneRatio);
            var high = new Oscillator(Voice, hz * DetuneRatio, 0.37);
            for (int i = 0; i < output.Length; i++) output[i] += low.Next() + high.Next();
        }
        OnePole.LowPassInPlace(output, 1800);
        Envelope.Adsr(output, attackSeconds, 0.01, 1, releaseSeconds);
        return output;
    }
}
