using Mahjong.Engine.Platform;

namespace Mahjong.Engine.UI;

/// <summary>A span of values to pick from at random; one value when both ends are equal.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value)
    {
    }

    public float Pick() => Min == Max ? Min : GameRandom.EffectRange(Min, Max);
}
