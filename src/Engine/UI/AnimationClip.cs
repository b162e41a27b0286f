using System.Numerics;

namespace Mahjong.Engine.UI;

/// <summary>
/// A named, keyframed change of an object's local position, scale, rotation (degrees) and alpha. Tracks
/// without keys leave their value alone. Alpha goes to the object's canvas group, or else its graphic.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }

    public KeyframeTrack<Vector2> Position { get; } = new(Vector2.Lerp);
    public KeyframeTrack<Vector2> Scale { get; } = new(Vector2.Lerp);
    public KeyframeTrack<float> Rotation { get; } = new(Lerp);
    public KeyframeTrack<float> Alpha { get; } = new(Lerp);

    /// <summary>Seconds up to the last key of any track.</summary>
    public float Length => MathF.Max(MathF.Max(Position.Length, Scale.Length), MathF.Max(Rotation.Length, Alpha.Length));

    /// <summary>Applies the clip's values at a time to an object.</summary>
    public void Sample(RectTransform target, float time)
    {
        if (Position.Count > 0) target.LocalPosition = Position.Evaluate(time);
        if (Scale.Count > 0) target.LocalScale = Scale.Evaluate(time);
        if (Rotation.Count > 0) target.LocalRotation = Rotation.Evaluate(time);
        if (Alpha.Count == 0) return;
        float alpha = Alpha.Evaluate(time);
        if (target.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
        else if (target.GameObject.GetComponent<Graphic>() is { } graphic) graphic.Alpha = alpha;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
