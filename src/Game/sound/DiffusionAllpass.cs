namespace Mahjong.Game.Sound;

/// <summary>A Schroeder all-pass that smears the comb echoes into a smooth tail.</summary>
internal struct DiffusionAllpass(int delaySamples)
{
    private const float Gain = 0.5f;
    private readonly float[] line = new float[delaySamples];
    private int index;

    public float Process(float x)
    {
        float delayed = line[index];
        line[index] = x + delayed * Gain;
        if (++index == line.Length) index = 0;
        return delayed - x;
    }
}
