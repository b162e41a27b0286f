namespace Mahjong.Game.Sound;

/// <summary>Renders each distinct note once; the music repeats its notes, so this is most of its speed.</summary>
internal sealed class RenderCache<TKey>(Func<TKey, float[]> render) where TKey : notnull
{
    private readonly Dictionary<TKey, float[]> rendered = [];

    public float[] Get(TKey key)
    {
        if (!rendered.TryGetValue(key, out var samples)) rendered[key] = samples = render(key);
        return samples;
    }
}
