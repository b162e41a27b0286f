namespace Mahjong.Engine.UI;

/// <summary>Values at points in time, read back with straight-line blending between neighbouring keys.</summary>
public sealed class KeyframeTrack<T> where T : struct
{
    private readonly List<(float Time, T Value)> keys = new();
    private readonly Func<T, T, float, T> lerp;

    public KeyframeTrack(Func<T, T, float, T> lerp) => this.lerp = lerp;

    public int Count => keys.Count;

    /// <summary>Time of the last key.</summary>
    public float Length => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Adds a key (replacing one at the same time) and returns the track for chaining.</summary>
    public KeyframeTrack<T> Key(float time, T value)
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < time) i++;
        if (i < keys.Count && keys[i].Time == time) keys[i] = (time, value);
        else keys.Insert(i, (time, value));
        return this;
    }

    /// <summary>The value at a time; before the first key the first value, after the last the last.</summary>
    public T Evaluate(float time)
    {
        if (keys.Count == 0) throw new InvalidOperationException("The track has no keys.");
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1) continue;
            var (t0, v0) = keys[i - 1];
            return lerp(v0, v1, (time - t0) / (t1 - t0));
        }
        return keys[^1].Value;
    }
}
