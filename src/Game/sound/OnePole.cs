namespace Mahjong.Game.Sound;

/// <summary>A one-pole low-pass: the gentlest way to take the edge off a sound.</summary>
internal struct OnePole(double cutoffHz)
{
    private readonly float a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / Synth.SampleRate));
    private float z;

    public float LowPass(float x) => z += a * (x - z);

    public static void LowPassInPlace(float[] samples, double cutoffHz)
    {
        var filter = new OnePole(cutoffHz);
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.LowPass(samples[i]);
    }
}
