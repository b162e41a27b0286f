namespace Mahjong.Game.Sound;

/// <summary>
/// The music's reverb. It runs at half the sample rate (the tail is dark anyway, and this halves its cost),
/// and it first hears the last seconds of the loop, so the loop's start already carries the tail of its end.
/// </summary>
internal static class LoopedRoom
{
    public static void AddTo(float[] send, float[] left, float[] right, float wet, float size, float damping, double warmUpSeconds)
    {
        int halfLength = send.Length / 2;
        var half = new float[halfLength];
        for (int i = 0; i < halfLength; i++) half[i] = 0.5f * (send[2 * i] + send[2 * i + 1]);

        var room = new Reverb(size, damping, rateDivisor: 2);
        int warm = Math.Min(halfLength, Synth.Samples(warmUpSeconds) / 2);
        var scratch = new float[warm];
        room.Process(half.AsSpan(halfLength - warm), scratch, scratch);
        var wetLeft = new float[halfLength];
        var wetRight = new float[halfLength];
        room.Process(half, wetLeft, wetRight);

        AddUpsampled(left, wetLeft, wet);
        AddUpsampled(right, wetRight, wet);
    }

    /// <summary>Doubles the rate by linear interpolation, wrapping the last sample towards the first.</summary>
    private static void AddUpsampled(float[] target, float[] half, float gain)
    {
        for (int i = 0; i < half.Length; i++)
        {
            float next = half[i + 1 < half.Length ? i + 1 : 0];
            target[2 * i] += gain * half[i];
            target[2 * i + 1] += gain * 0.5f * (half[i] + next);
        }
    }
}
