namespace Mahjong.Game.Sound;

/// <summary>A felt-headed drum: a low sine whose pitch sinks as it fades.</summary>
internal static class SoftDrum
{
    public static float[] Render(double hz, double seconds, double decaySeconds)
    {
        var output = new float[Synth.Samples(seconds)];
        var tone = new Oscillator(Wavetable.Sine, hz);
        var bend = new Decay(0.6f, 0.03);
        var level = new Decay(1f, decaySeconds);
        for (int i = 0; i < output.Length; i++) output[i] = level.Next() * tone.Next(1 + bend.Next());
        Envelope.FadeIn(output, 0.004);
        Envelope.FadeOut(output, 0.02);
        return output;
    }
}
