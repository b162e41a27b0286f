using Mahjong.Engine.Platform;

namespace Mahjong.Game.Board;

/// <summary>"--seed N": deals from a fixed seed, so two builds can be measured on the same boards.</summary>
public static class SeedArgument
{
    /// <summary>Seeds the game's random source when the option is given with a number.</summary>
    public static void Apply(string[] args)
    {
        int at = Array.IndexOf(args, "--seed");
        if (at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int seed)) GameRandom.Seed(seed);
    }
}
