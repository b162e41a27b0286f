namespace Mahjong.Game.Data;

/// <summary>
/// A win being recorded, kept in the saved game until every record has taken it: what the records need, and
/// the play record's win count from before it, which tells whether the count has already taken it.
/// </summary>
public sealed class ResumeWin
{
    public int stars;

    /// <summary>The tiles the board was dealt with, for the statistics' board sizes.</summary>
    public int tiles;

    public int wonBefore;
}
