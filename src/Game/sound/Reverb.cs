namespace Mahjong.Game.Sound;

/// <summary>
/// A small room: four damped combs in parallel into all-passes. Left hears the combs' sum, right an
/// alternating sum through its own all-passes, which gives a wide tail from one set of combs.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] LeftAllpassDelays = [556, 441];
    private static readonly int[] RightAllpassDelays = [579, 464];
    private const float InputGain = 0.03f;

    private readonly DampedComb[] combs;
    private readonly DiffusionAllpass[] leftDiffusers;
    private readonly DiffusionAllpass[] rightDiffusers;
    private readonly float feedback;
    private readonly float damping;

    /// <param name="size">0..1; longer tails as it grows.</param>
    /// <param name="damping">0..1; darker tails as it grows.</param>
    /// <param name="rateDivisor">how many times lower than the synthesiser's rate the room runs.</param>
    public Reverb(float size, float damping, int rateDivisor = 1)
    {
        feedback = 0.7f + 0.28f * size;
        this.damping = damping;
        combs = CombDelays.Select(d => new DampedComb(d / rateDivisor)).ToArray();
        leftDiffusers = LeftAllpassDelays.Select(d => new DiffusionAllpass(d / rateDivisor)).ToArray();
        rightDiffusers = RightAllpassDelays.Select(d => new DiffusionAllpass(d / rateDivisor)).ToArray();
    }

    /// <summary>Runs the room over input, writing its wet sound; pass an empty right span for mono.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> left, Span<float> right)
    {
        // Working copies in locals let the JIT keep the filters' state in registers for the whole run.
        DampedComb c0 = combs[0], c1 = combs[1], c2 = combs[2], c3 = combs[3];
        DiffusionAllpass l0 = leftDiffusers[0], l1 = leftDiffusers[1], r0 = rightDiffusers[0], r1 = rightDiffusers[1];
        float fb = feedback, damp = damping;
        bool stereo = !right.IsEmpty;
        for (int n = 0; n < input.Length; n++)
        {
            float x = input[n] * InputGain;
            float even = c0.Process(x, fb, damp) + c2.Process(x, fb, damp);
            float odd = c1.Process(x, fb, damp) + c3.Process(x, fb, damp);
            left[n] = l1.Process(l0.Process(even + odd));
            if (stereo) right[n] = r1.Process(r0.Process(even - odd));
        }
        (combs[0], combs[1], combs[2], combs[3]) = (c0, c1, c2, c3);
        (leftDiffusers[0], leftDiffusers[1], rightDiffusers[0], rightDiffusers[1]) = (l0, l1, r0, r1);
    }

    /// <summary>Adds the room to a one-shot clip in place; the buffer's silent end holds the tail.</summary>
    public static void AddRoom(float[] samples, float wet, float size = 0.5f, float damping = 0.5f)
    {
        var room = new float[samples.Length];
        new Reverb(size, damping).Process(samples, room, []);
        for (int i = 0; i < samples.Length; i++) samples[i] += wet * room[i];
        Envelope.FadeOut(samples, 0.05);
    }
}
