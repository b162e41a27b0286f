namespace Mahjong.Game.Sound;

/// <summary>A resonant low/band-pass filter (trapezoidal state-variable form) whose cutoff can move every
/// sample without blowing up; used for swept noise.</summary>
internal struct StateVariableFilter
{
    private float g;
    private float k;
    private float ic1;
    private float ic2;

    public StateVariableFilter(double cutoffHz, double q)
    {
        k = (float)(1 / q);
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double hz)
    {
        double clamped = Math.Clamp(hz, 10, Synth.SampleRate * 0.45);
        g = (float)Math.Tan(Math.PI * clamped / Synth.SampleRate);
    }

    /// <summary>Filters one sample and returns its band-pass output.</summary>
    public float BandPass(float x)
    {
        float a1 = 1 / (1 + g * (g + k));
        float v1 = a1 * (ic1 + g * (x - ic2));
        float v2 = ic2 + g * v1;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return v1;
    }
}
