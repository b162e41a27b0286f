using Mahjong.Engine.Scene;

namespace Mahjong.Engine.Tweens;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// One running tween: after its delay it captures its start value, then drives a setter from start to end
/// along its curve and runs its completion action. Killed tweens stop where they are.
/// </summary>
public sealed class Tween
{
    private readonly Action onStart;
    private readonly Action<float> apply;
    private Action? onComplete;
    private float elapsed;
    private bool started;
    private int loopsDone;

    internal Tween(GameObject? target, float duration, Action onStart, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        this.onStart = onStart;
        this.apply = apply;
    }

    public GameObject? Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Default;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float delay) { Delay = Math.Max(0f, delay); return this; }

    /// <summary>Plays the tween count times (-1: for ever); yoyo plays every second pass backwards.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count == 0 ? 1 : count;
        LoopType = type;
        return this;
    }

    /// <summary>Adds a completion action; actions run in the order they were added.</summary>
    public Tween OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Stops the tween; with complete it first jumps to the end and runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!started) { started = true; onStart(); }
            apply(Easing.Evaluate(Ease, 1f));
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Advances by dt; returns false once the tween is over.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (Target is not null && Target.IsDestroyed) { IsActive = false; return false; }
        elapsed += dt;
        if (elapsed < Delay) return true;
        if (!started)
        {
            started = true;
            onStart();
        }
        float t = Duration <= 0 ? 1f : (elapsed - Delay) / Duration;
        while (t >= 1f && (Loops < 0 || loopsDone + 1 < Loops))
        {
            loopsDone++;
            elapsed -= Duration;
            t -= 1f;
        }
        bool backwards = LoopType == LoopType.Yoyo && loopsDone % 2 == 1;
        float p = Math.Min(t, 1f);
        apply(Easing.Evaluate(Ease, backwards ? 1 - p : p));
        if (t < 1f) return true;
        Finish();
        return false;
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
    }
}
