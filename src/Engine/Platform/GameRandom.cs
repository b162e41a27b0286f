namespace Mahjong.Engine.Platform;

/// <summary>
/// The game's uniform random integers. One shared source, reseeded by headless runs and tests so that a
/// seed reproduces a whole game.
/// </summary>
public static class GameRandom
{
    private static Random source = new();
    // Effects draw from their own source so that a sparkle more or less never changes a deal.
    private static Random effects = new();

    public static void Seed(int seed)
    {
        source = new Random(seed);
        effects = new Random(unchecked(seed * 31 + 7));
    }

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [min, max] for visual effects, from a source of their own.</summary>
    public static float EffectRange(float min, float max) => min + (float)effects.NextDouble() * (max - min);
}
