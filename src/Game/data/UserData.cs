namespace Mahjong.Game.Data;

/// <summary>
/// What the player owns: hints, shuffles, and the state of each background and tile set
/// (0 locked, 1 owned, 2 owned and in use).
/// </summary>
public sealed class UserData
{
    public int hints;
    public int shuffles;
    public List<int> bgs;
    public List<int> mahjongs;

    /// <summary>The first-run record; temp is not used.</summary>
    public UserData(int temp)
    {
        hints = 5;
        shuffles = 5;
        bgs = [2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
        mahjongs = [2, 1, 0, 1, 0, 1, 0, 1, 1];
    }
}
