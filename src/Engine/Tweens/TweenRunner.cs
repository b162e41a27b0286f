using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.Tweens;

/// <summary>Runs the scene's tweens once per frame, after routines.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> added = new();
    private bool running;

    /// <summary>Tweens still running.</summary>
    public int Count => tweens.Count(t => t.IsActive) + added.Count(t => t.IsActive);

    internal Tween Add(Tween tween)
    {
        if (running) added.Add(tween);
        else tweens.Add(tween);
        return tween;
    }

    internal void Update(float dt)
    {
        running = true;
        try
        {
            for (int i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                try
                {
                    t.Advance(dt);
                }
                catch (Exception e)
                {
                    t.Kill();
                    Log.Error($"Tween failed: {e}");
                }
            }
        }
        finally
        {
            running = false;
        }
        tweens.RemoveAll(t => !t.IsActive);
        tweens.AddRange(added);
        added.Clear();
    }

    /// <summary>Kills every tween of an object, as when it is destroyed.</summary>
    public void KillTargetsOf(GameObject go)
    {
        foreach (var t in tweens) if (ReferenceEquals(t.Target, go)) t.Kill();
        foreach (var t in added) if (ReferenceEquals(t.Target, go)) t.Kill();
    }
}
