namespace Mahjong.Game.Sound;

/// <summary>
/// A plucked zither string (Karplus-Strong): a burst of soft noise circulating in a tuned delay line that
/// loses its highs on every round trip.
/// </summary>
internal static class PluckedString
{
    /// <param name="brightness">0..1: how bright the pluck starts.</param>
    /// <param name="ringSeconds">time for the string to fall by 60 dB.</param>
    public static float[] Render(double hz, double seconds, double brightness = 0.5, double ringSeconds = 1.5, uint seed = 1)
    {
        var output = new float[Synth.Samples(seconds)];
        double period = Synth.SampleRate / hz;
        int delay = (int)Math.Floor(period - 0.5);
        double fraction = period - 0.5 - delay;
        // A first-order all-pass supplies the fraction of a sample the integer line cannot, keeping high notes in tune.
        float tuning = (float)((1 - fraction) / (1 + fraction));
        float loss = (float)Math.Pow(0.001, 1 / (hz * ringSeconds));
        var line = Excitation(delay, hz * (1.5 + 10 * brightness), seed);

        int index = 0;
        float previous = 0, allpassIn = 0, allpassOut = 0;
        var body = new OnePole(Math.Min(9000, hz * 12));
        for (int i = 0; i < output.Length; i++)
        {
            float x = line[index];
            output[i] = body.LowPass(x);
            float averaged = loss * 0.5f * (x + previous);
            previous = x;
            allpassOut = tuning * averaged + allpassIn - tuning * allpassOut;
            allpassIn = averaged;
            line[index] = allpassOut;
            if (++index == delay) index = 0;
        }
        Envelope.Percussive(output, 0.002, ringSeconds);
        return output;
    }

    private static float[] Excitation(int length, double softnessHz, uint seed)
    {
        var line = new float[length];
        var noise = new Noise(seed);
        var soften = new OnePole(softnessHz);
        // Two passes over the noise so the filter has settled when the string starts.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < length; i++) line[i] = soften.LowPass(noise.Next());
        float mean = line.Average();
        float peak = line.Max(v => MathF.Abs(v - mean));
        for (int i = 0; i < length; i++) line[i] = (line[i] - mean) / peak;
        return line;
    }
}
