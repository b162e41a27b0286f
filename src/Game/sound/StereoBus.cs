namespace Mahjong.Game.Sound;

/// <summary>
/// The music's mix: left and right channels plus a mono send to the reverb, all wrapping at the loop's
/// end so a note still ringing at the end is heard at the start.
/// </summary>
internal sealed class StereoBus(int length)
{
    public float[] Left { get; } = new float[length];
    public float[] Right { get; } = new float[length];
    public float[] ReverbSend { get; } = new float[length];

    /// <param name="pan">-1 left .. 1 right, equal power.</param>
    public void Add(float[] note, int offset, float gain, float pan, float reverb)
    {
        double angle = (pan + 1) * Math.PI / 4;
        Mix.AddWrapped(Left, note, offset, gain * (float)Math.Cos(angle));
        Mix.AddWrapped(Right, note, offset, gain * (float)Math.Sin(angle));
        if (reverb > 0) Mix.AddWrapped(ReverbSend, note, offset, gain * reverb);
    }
}
