namespace Mahjong.Game.Sound;

/// <summary>Removes any slow offset so clips sit centred on zero.</summary>
internal struct DcBlocker()
{
    private const float Pole = 0.9985f;
    private float lastIn;
    private float lastOut;

    public float Process(float x)
    {
        lastOut = x - lastIn + Pole * lastOut;
        lastIn = x;
        return lastOut;
    }
}
