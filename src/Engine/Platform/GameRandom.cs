namespace Mahjong.Engine.Platform;

/// <summary>
/// The game's uniform random integers. One shared source, reseeded by headless runs and tests so that a
/// seed reproduces a whole game.
/// </summary>
public static class GameRandom
{
    private static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [min, max], for effects that need no reproducibility guarantee.</summary>
    public static float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);
}
