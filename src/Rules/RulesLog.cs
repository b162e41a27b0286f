namespace Mahjong.Rules;

/// <summary>
/// The rules' diagnostic lines ("Dead Way!!!", "No Pair Exist!"). The rules know no log of their own: the game
/// points this at the engine's log, and a tool that runs the rules bare hears nothing.
/// </summary>
public static class RulesLog
{
    public static Action<string>? Write { get; set; }

    internal static void Info(string line) => Write?.Invoke(line);
}
