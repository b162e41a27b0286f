using Mahjong.Rules;

namespace Mahjong.Game.Board;

/// <summary>"--level N": start on the board of normal level N (1 to 1800, as the player counts) instead of the home screen.</summary>
public static class LevelArgument
{
    /// <summary>The level id (0-based) asked for; false when the option is absent or its number is not a level.</summary>
    public static bool TryParse(string[] args, out int levelId)
    {
        levelId = 0;
        int at = Array.IndexOf(args, "--level");
        if (at < 0) return false;
        if (at + 1 < args.Length && int.TryParse(args[at + 1], out int number) && number is >= 1 and <= LevelIds.LevelCount)
        {
            levelId = number - 1;
            return true;
        }
        Console.Error.WriteLine($"--level needs a level number from 1 to {LevelIds.LevelCount}; starting on the home screen.");
        return false;
    }
}
