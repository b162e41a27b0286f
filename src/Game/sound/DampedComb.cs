namespace Mahjong.Game.Sound;

/// <summary>A feedback comb with a low-pass in its loop: each echo comes back a little darker, like a room.</summary>
internal struct DampedComb(int delaySamples)
{
    private readonly float[] line = new float[delaySamples];
    private int index;
    private float stored;

    public float Process(float x, float feedback, float damping)
    {
        float output = line[index];
        stored = output + damping * (stored - output);
        line[index] = x + stored * feedback;
        if (++index == line.Length) index = 0;
        return output;
    }
}
