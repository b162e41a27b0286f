namespace Mahjong.Game.Data;

/// <summary>
/// The board of a game left unfinished, so the next start can put it back: which board it is, the level text
/// it was dealt from, the build that saved it, the clock and the tiles. The hints and shuffles spent are in the
/// user's record already and are not kept here.
/// </summary>
public sealed class ResumeGameSave
{
    /// <summary>0 a normal level, 1 a daily challenge.</summary>
    public int mode;

    /// <summary>The normal level id, or the daily level id of the day.</summary>
    public int levelId;

    /// <summary>The calendar day of a daily challenge; 0 for a normal level.</summary>
    public int year;
    public int month;
    public int date;

    /// <summary>Tells the level's layout apart from another text that would put the tiles elsewhere.</summary>
    public string levelHash = "";

    public string version = "";

    /// <summary>Seconds on the play clock.</summary>
    public int useTime;

    /// <summary>The tiles on the board, and those of the pairs that can still be undone.</summary>
    public List<ResumeTile> tiles = new();

    /// <summary>Set once the last pair has landed: the game is won and no longer put back, only its win recorded.</summary>
    public ResumeWin? win;
}
