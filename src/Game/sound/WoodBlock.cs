namespace Mahjong.Game.Sound;

/// <summary>A hollow wooden knock: a quickly settling pitch, a faster upper mode and a tiny contact click.
/// Tiles clacking together are made of it.</summary>
internal static class WoodBlock
{
    public static float[] Render(double hz, double seconds = 0.12, double decaySeconds = 0.03, uint seed = 7)
    {
        var output = new float[Synth.Samples(seconds)];
        var noise = new Noise(seed);
        var contact = new StateVariableFilter(hz * 3.2, 2.5);
        var soften = new OnePole(6000);
        var body = new Oscillator(Wavetable.Sine, hz);
        var upper = new Oscillator(Wavetable.Sine, hz * 2.73);
        // The pitch starts a little high and settles within a few milliseconds, as struck wood does.
        var bend = new Decay(0.35f, 0.004);
        var bodyLevel = new Decay(1f, decaySeconds);
        var upperLevel = new Decay(0.3f, decaySeconds * 0.4);
        int clickLength = Synth.Samples(0.004);
        for (int i = 0; i < output.Length; i++)
        {
            double scale = 1 + bend.Next();
            float click = i < clickLength ? soften.LowPass(contact.BandPass(noise.Next())) * (1 - (float)i / clickLength) : 0;
            output[i] = bodyLevel.Next() * body.Next(scale) + upperLevel.Next() * upper.Next(scale) + 0.6f * click;
        }
        Envelope.FadeIn(output, 0.0008);
        Envelope.FadeOut(output, 0.01);
        return output;
    }
}
