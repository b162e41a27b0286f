namespace Mahjong.Game.Sound;

/// <summary>An exponential fall from a start value with a time constant, one multiply per sample.</summary>
internal struct Decay(float start, double timeConstantSeconds)
{
    private readonly float fall = (float)Math.Exp(-1.0 / (timeConstantSeconds * Synth.SampleRate));
    private float value = start;

    public float Next()
    {
        float current = value;
        value *= fall;
        return current;
    }
}
