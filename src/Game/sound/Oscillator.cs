namespace Mahjong.Game.Sound;

/// <summary>
/// Plays a wavetable at a frequency; a per-sample scale bends the pitch for vibrato and strikes. The phase
/// is a 32-bit fraction of a cycle, so it wraps by itself and costs one integer add per sample.
/// </summary>
internal struct Oscillator(Wavetable shape, double hz, double phase = 0)
{
    private const double CyclesToPhase = 4294967296.0;
    private readonly double increment = hz / Synth.SampleRate * CyclesToPhase;
    private readonly uint step = (uint)(hz / Synth.SampleRate * CyclesToPhase);
    private uint phase = (uint)((phase - Math.Floor(phase)) * CyclesToPhase);

    public float Next()
    {
        float value = shape.At(phase);
        phase += step;
        return value;
    }

    public float Next(double frequencyScale)
    {
        float value = shape.At(phase);
        phase += (uint)(increment * frequencyScale);
        return value;
    }
}
