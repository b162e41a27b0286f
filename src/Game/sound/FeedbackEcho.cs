/*
 * Adds a decaying echo in place through a circular delay line; echoes falling past the clip's end
 * are cut, so the buffer needs spare room.
 */
namespace Mahjong.Game.Sound;

/// <summary>A soft, darkening echo added to a one-shot clip.</summary>
internal static class FeedbackEcho
{
    public static void Add(float[] clip, double delaySeconds, float level, float feedback = 0.35f, double toneHz = 3000)
    {
        var line = new float[Synth.Samples(delaySeconds)];
        var tone = new OnePole(toneHz);
        int index = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            float delayed = line[index];
            // Stores the dry sample before the echo is mixed in, so repeats shrink only by
            // feedback and tone.
            line[index] = clip[i] + tone.LowPass(delayed) * feedback;
            if (++index == line.Length) index = 0;
            clip[i] += level * delayed;
        }
    }
}
