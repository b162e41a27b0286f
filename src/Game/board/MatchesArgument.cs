namespace Mahjong.Game.Board;

/// <summary>"--matches N": once the board has slid in, plays N pairs and selects one more tile, for screenshots.</summary>
public static class MatchesArgument
{
    public static bool TryParse(string[] args, out int pairs)
    {
        pairs = 0;
        int at = Array.IndexOf(args, "--matches");
        if (at < 0) return false;
        if (at + 1 < args.Length && int.TryParse(args[at + 1], out pairs) && pairs >= 0) return true;
        Console.Error.WriteLine("--matches needs a number of pairs; playing none.");
        return false;
    }
}
