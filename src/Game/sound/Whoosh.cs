namespace Mahjong.Game.Sound;

/// <summary>Air moving past: noise through a band-pass that glides from one pitch to another.</summary>
internal static class Whoosh
{
    /// <param name="peakAt">0..1: where in the clip the swell is loudest.</param>
    public static float[] Render(double seconds, double fromHz, double toHz, double peakAt, uint seed)
    {
        var output = new float[Synth.Samples(seconds)];
        var noise = new Noise(seed);
        var band = new StateVariableFilter(fromHz, 1.4);
        for (int i = 0; i < output.Length; i++)
        {
            double x = (double)i / output.Length;
            if ((i & 15) == 0) band.SetCutoff(fromHz * Math.Pow(toHz / fromHz, x));
            double swell = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
            output[i] = band.BandPass(noise.Next()) * (float)(swell * swell);
        }
        return output;
    }
}
