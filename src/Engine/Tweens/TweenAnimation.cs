using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Tweens;

public enum TweenAnimationKind { LocalMove, AnchorMove, Scale, Fade, Rotate, Fill }

/// <summary>
/// One tween set up on a template: it can be rewound to its start, played forward to its end and played
/// backwards to its start. Its start is the object's value when the component is set up (or From when set).
/// </summary>
public sealed class TweenAnimation : Component
{
    private float position;
    private int direction;
    private float delayLeft;
    private Vector2 start;
    private bool captured;
    private Action? onFinished;

    public TweenAnimationKind Kind { get; set; }
    /// <summary>Start value; when unset the object's value at the first play or rewind.</summary>
    public Vector2? From { get; set; }
    public Vector2 To { get; set; }
    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.OutQuad;

    public bool IsPlaying => direction != 0;
    /// <summary>Linear progress from start (0) to end (1).</summary>
    public float Progress => position;

    /// <summary>Puts the object back at the start value and stops.</summary>
    public void Rewind()
    {
        Capture();
        position = 0;
        direction = 0;
        Apply();
    }

    /// <summary>Plays towards the end value, after the delay; finished runs once when it gets there.</summary>
    public void PlayForward(Action? finished = null) => Play(1, finished, Delay);

    /// <summary>Plays back towards the start value without delay.</summary>
    public void PlayBackwards(Action? finished = null) => Play(-1, finished, 0);

    /// <summary>
    /// Moves both ends and puts the object where the tween now stands between them (at the start when it has
    /// not played), so a layout that changes mid-play carries on from the same point of the way.
    /// </summary>
    public void Retarget(Vector2 from, Vector2 to)
    {
        From = from;
        To = to;
        start = from;
        captured = true;
        Apply();
    }

    private void Play(int dir, Action? finished, float delay)
    {
        Capture();
        direction = dir;
        delayLeft = delay;
        onFinished = finished;
        if ((dir > 0 && position >= 1) || (dir < 0 && position <= 0)) Arrive();
    }

    protected override void Update()
    {
        if (direction == 0) return;
        float dt = GameTime.DeltaTime;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
        }
        position = Duration <= 0 ? (direction > 0 ? 1 : 0) : Math.Clamp(position + direction * dt / Duration, 0f, 1f);
        Apply();
        if ((direction > 0 && position >= 1) || (direction < 0 && position <= 0)) Arrive();
    }

    private void Arrive()
    {
        direction = 0;
        Apply();
        var action = onFinished;
        onFinished = null;
        action?.Invoke();
    }

    private void Capture()
    {
        if (captured) return;
        captured = true;
        start = From ?? Read();
    }

    private Vector2 Read() => Kind switch
    {
        TweenAnimationKind.LocalMove => Transform.LocalPosition,
        TweenAnimationKind.AnchorMove => Transform.AnchoredPosition,
        TweenAnimationKind.Scale => Transform.LocalScale,
        TweenAnimationKind.Rotate => new Vector2(Transform.LocalRotation, 0),
        TweenAnimationKind.Fade => new Vector2(GetComponent<CanvasGroup>()?.Alpha ?? GetComponent<Graphic>()?.Alpha ?? 1f, 0),
        TweenAnimationKind.Fill => new Vector2(GetComponent<Image>()?.FillAmount ?? 1f, 0),
        _ => Vector2.Zero,
    };

    private void Apply()
    {
        var v = start + (To - start) * Easing.Evaluate(Ease, position);
        switch (Kind)
        {
            case TweenAnimationKind.LocalMove: Transform.LocalPosition = v; break;
            case TweenAnimationKind.AnchorMove: Transform.AnchoredPosition = v; break;
            case TweenAnimationKind.Scale: Transform.LocalScale = v; break;
            case TweenAnimationKind.Rotate: Transform.LocalRotation = v.X; break;
            case TweenAnimationKind.Fade:
                if (GetComponent<CanvasGroup>() is { } group) group.Alpha = v.X;
                else if (GetComponent<Graphic>() is { } graphic) graphic.Alpha = v.X;
                break;
            case TweenAnimationKind.Fill:
                if (GetComponent<Image>() is { } image) image.FillAmount = v.X;
                break;
        }
    }
}
