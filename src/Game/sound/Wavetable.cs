namespace Mahjong.Game.Sound;

/// <summary>One cycle of a waveform built from harmonic weights, read with interpolation: far cheaper than
/// a sine call per sample, and accurate to a few parts in ten million.</summary>
internal sealed class Wavetable
{
    private const int Bits = 12;
    private const int Size = 1 << Bits;
    private const int FractionBits = 32 - Bits;
    private const float FractionScale = 1f / (1 << FractionBits);
    private readonly float[] table = new float[Size + 1];

    public static readonly Wavetable Sine = new([1f]);

    /// <param name="harmonics">weight of the fundamental, the second harmonic, and so on.</param>
    public Wavetable(float[] harmonics)
    {
        for (int i = 0; i <= Size; i++)
            for (int h = 0; h < harmonics.Length; h++)
                table[i] += harmonics[h] * (float)Math.Sin(2 * Math.PI * (h + 1) * i / Size);
    }

    /// <summary>The wave at a phase given as a 32-bit fraction of a cycle.</summary>
    public float At(uint phase)
    {
        int i = (int)(phase >> FractionBits);
        float t = (phase & ((1u << FractionBits) - 1)) * FractionScale;
        float a = table[i];
        return a + t * (table[i + 1] - a);
    }
}
