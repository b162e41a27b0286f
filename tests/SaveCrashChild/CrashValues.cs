namespace Mahjong.SaveCrashChild;

/// <summary>The values the child writes, known to the test so that it can tell a whole text from a torn one.</summary>
public static class CrashValues
{
    public const int KeyCount = 3;

    public static string Key(int i) => $"crash{i % KeyCount}";

    /// <summary>"run:i:" and a payload whose size varies, so that kills land inside writes of every length.</summary>
    public static string Text(int run, int i) =>
        $"{run}:{i}:" + new string((char)('a' + i % 26), 500 + i * 7919 % 40000) + ":end";
}
