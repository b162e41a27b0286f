using Mahjong.Engine.Platform;
using Mahjong.Game.Custom;
using Mahjong.Game.Data;
using Mahjong.Game.UI;
using Mahjong.Rules;

namespace Mahjong.Game.Board;

/// <summary>
/// Records a win, which takes several saves, so that a kill between any two of them loses nothing: the saved
/// game first becomes a note of the win, then the board's own record takes it, then the play record's count
/// (only if it has not yet), and the note goes last. A note found at the next start is a win cut short: it is finished
/// there, so the win is never lost nor counted twice, and the game is never both won and waiting to continue.
/// </summary>
public static class WonGame
{
    public static void Record(ResumeGameSave game)
    {
        DataResumeGame.Instance?.Save(game);
        Apply(game);
        DataResumeGame.Instance?.Clear();
    }

    /// <summary>Finishes the record of a win that a kill cut short, if the saved game is one.</summary>
    public static void FinishCutShort()
    {
        var data = DataResumeGame.Instance;
        if (data?.Load() is not { win: not null } game) return;
        if (Problem(game) is { } problem)
        {
            data.Drop(problem);
            return;
        }
        Log.Warning($"{DataResumeGame.SaveName}: the record of a win was cut short; it is finished now");
        Apply(game);
        data.Clear();
    }

    /// <summary>The note of a win for the counts as they stand now.</summary>
    public static ResumeWin Note(int stars, int tiles) => new()
    {
        stars = stars,
        tiles = tiles,
        wonBefore = DataPlayRecord.Instance?.save.won ?? 0,
    };

    private static string? Problem(ResumeGameSave game) => game.mode switch
    {
        ResumeGame.NormalMode when game.levelId is < 0 or >= LevelIds.LevelCount => $"its won level {game.levelId} does not exist",
        ResumeGame.DailyMode when ResumeGame.CalendarPage(game) < 0 => $"its won day {game.year}-{game.month}-{game.date} is not on the calendar",
        ResumeGame.CustomMode when CustomPack.Board(game.levelId) is null => $"its won custom board {game.levelId} does not exist",
        ResumeGame.NormalMode or ResumeGame.DailyMode or ResumeGame.CustomMode => null,
        _ => $"it has no board of mode {game.mode}",
    };

    private static void Apply(ResumeGameSave game)
    {
        var win = game.win!;
        int time = Math.Max(0, game.useTime);
        bool daily = game.mode == ResumeGame.DailyMode;
        if (daily) CompleteDay(game, time);
        else if (game.mode == ResumeGame.CustomMode) CustomPack.CompleteBoard(game.levelId, win.stars, time);
        else DataGameProgress.Instance?.CompleteLevel(game.levelId, win.stars, time);

        if (DataPlayRecord.Instance is { } record && record.save.won == win.wonBefore)
        {
            if (daily) record.WinDailyGame(win.tiles, time, game.year, game.month, game.date);
            else record.WinGame(win.tiles, time);
        }
    }

    private static void CompleteDay(ResumeGameSave game, int time)
    {
        if (DataCalendarChallenge.Instance is not { } calendar) return;
        int page = ResumeGame.CalendarPage(game);
        if (page < 0) return;
        // The calendar crowns the day when it next opens, but only on its first win.
        if (!calendar.GetDateComplete(page, game.date) && UIControl.gUIControl is { } control)
            control.uiDailyChallenge.mShowNewDateComplete = true;
        calendar.CompleteDate(page, game.date, time);
    }
}
