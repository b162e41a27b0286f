namespace Mahjong.Game.Sound;

/// <summary>Amplitude shapes applied in place to a rendered note.</summary>
internal static class Envelope
{
    /// <summary>Linear attack, exponential decay (time constant decaySeconds), and a short fade to exact
    /// silence at the end so the note never stops with a click.</summary>
    public static void Percussive(float[] samples, double attackSeconds, double decaySeconds)
    {
        int attack = Math.Max(1, Synth.Samples(attackSeconds));
        var level = new Decay(1f, decaySeconds);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= i < attack ? (float)i / attack : level.Next();
        FadeOut(samples, 0.01);
    }

    /// <summary>Attack, decay to a sustain level, hold, and release over the last releaseSeconds.</summary>
    public static void Adsr(float[] samples, double attackSeconds, double decaySeconds, double sustain, double releaseSeconds)
    {
        int attack = Math.Max(1, Synth.Samples(attackSeconds));
        int decay = Math.Max(1, Synth.Samples(decaySeconds));
        int release = Math.Clamp(Synth.Samples(releaseSeconds), 1, samples.Length);
        int releaseStart = samples.Length - release;
        double held = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double level = i < attack ? SmoothStep((double)i / attack)
                : i < attack + decay ? 1 - (1 - sustain) * SmoothStep((double)(i - attack) / decay)
                : sustain;
            if (i < releaseStart) held = level;
            else level = held * (1 - SmoothStep((double)(i - releaseStart) / release));
            samples[i] *= (float)level;
        }
    }

    /// <summary>Ramps the first seconds of the buffer up from zero.</summary>
    public static void FadeIn(float[] samples, double seconds)
    {
        int n = Math.Min(samples.Length, Math.Max(1, Synth.Samples(seconds)));
        for (int i = 0; i < n; i++) samples[i] *= (float)i / n;
    }

    /// <summary>Ramps the last seconds of the buffer down to zero.</summary>
    public static void FadeOut(float[] samples, double seconds)
    {
        int n = Math.Min(samples.Length, Math.Max(1, Synth.Samples(seconds)));
        for (int i = 0; i < n; i++)
            samples[samples.Length - 1 - i] *= (float)i / n;
    }

    private static double SmoothStep(double x) => x * x * (3 - 2 * x);
}
