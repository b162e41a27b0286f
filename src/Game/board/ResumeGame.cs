using System.Globalization;
using System.Text;
using Mahjong.Engine.Platform;
using Mahjong.Game.Custom;
using Mahjong.Game.Data;
using Mahjong.Game.Levels;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;
using Mahjong.Rules;

namespace Mahjong.Game.Board;

/// <summary>
/// A game left unfinished in an earlier run: whether it can still be put back on this build and these level
/// texts, what the home screen calls it, and the board screen that plays it.
/// </summary>
public static class ResumeGame
{
    public const int NormalMode = 0;
    public const int DailyMode = 1;
    /// <summary>A board of the Custom pack; the level id is the board's place in the pack.</summary>
    public const int CustomMode = 2;

    /// <summary>The stored game if it can be put back; a stale or damaged one is set aside, the reason logged.</summary>
    public static ResumeGameSave? Find()
    {
        var data = DataResumeGame.Instance;
        if (data?.Load() is not { } save) return null;
        if (Problem(save) is { } problem)
        {
            data.Drop(problem);
            return null;
        }
        if (save.useTime < 0)
        {
            Log.Warning($"{DataResumeGame.SaveName}: its clock read {save.useTime} s; it goes on from 0");
            save.useTime = 0;
        }
        return save;
    }

    /// <summary>Why the stored game cannot be put back, or null when it can.</summary>
    public static string? Problem(ResumeGameSave save)
    {
        if (save.version != AppIdentity.Version) return $"it was saved by version {save.version}, this is {AppIdentity.Version}";
        if (save.mode == NormalMode && save.levelId is < 0 or >= LevelIds.LevelCount) return $"there is no level {save.levelId}";
        if (save.mode == DailyMode && CalendarPage(save) < 0) return $"its day {save.year}-{save.month}-{save.date} is not on the calendar";
        if (save.mode == CustomMode && (save.levelId < 0 || save.levelId >= CustomPack.BoardCount)) return $"there is no custom board {save.levelId}";
        if (save.mode is not (NormalMode or DailyMode or CustomMode)) return $"it has no board of mode {save.mode}";
        var layout = Layout(save);
        if (LevelHash(layout) != save.levelHash) return "its level text has changed";
        return TilesProblem(save.tiles, layout);
    }

    /// <summary>Tells one layout from another: a digest of its cells.</summary>
    public static string LevelHash(List<List<int>> layout)
    {
        var text = new StringBuilder();
        foreach (var row in layout)
        {
            foreach (int cell in row) text.Append(cell).Append(',');
            text.Append('/');
        }
        return Convert.ToHexString(Sha256.Hash(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>The level's name on the home screen's Continue button.</summary>
    public static string Label(ResumeGameSave save) => save.mode switch
    {
        DailyMode => "Daily " + new DateTime(save.year, save.month, save.date).ToString("MMM d", CultureInfo.InvariantCulture),
        CustomMode => CustomPack.Board(save.levelId)?.name ?? CustomPack.Title,
        _ => "Level " + (save.levelId + 1),
    };

    /// <summary>
    /// Starting another board ends the stored game for good, so while there is one the player is asked first;
    /// starting names the new board as <see cref="Label"/> would.
    /// </summary>
    public static void StartAfterAsking(ResumeGameSave starting, Callback start)
    {
        if (Find() is not { } kept || UIControl.gUIControl is not { } control)
        {
            start();
            return;
        }
        control.ShowConfirm("New Game?", $"You have a game in progress: {Label(kept)}. Start {Label(starting)} anyway?", "Start", start);
    }

    /// <summary>Makes the stored game the controller's choice and hands it to the board screen that plays it.</summary>
    public static UIGameBoard Select(UIControl control, ResumeGameSave save)
    {
        control.mModeID = save.mode;
        UIGameBoard board;
        if (save.mode == DailyMode)
        {
            control.mDailyChallengeCalendarPageIndex = CalendarPage(save);
            control.mDailyChallengeYear = save.year;
            control.mDailyChallengeMonth = save.month;
            control.mDailyChallengeDate = save.date;
            control.mDailyChallengeId = save.levelId;
            // Leaving the board goes back to the played month, as after a start from the calendar.
            control.uiDailyChallenge.mLastMonthPage = true;
            board = control.uiGameChallenge;
        }
        else
        {
            if (save.mode == CustomMode) CustomPack.Select(control, save.levelId);
            else (control.mStageId, control.mLevelId) = LevelIds.PackAndLevel(save.levelId);
            board = control.uiGame;
        }
        board.mResumeGame = save;
        ScreenTrail.LayBehind(control, board);
        return board;
    }

    // The calendar's pages move on with the months, so a day's page is looked up again at every start.
    internal static int CalendarPage(ResumeGameSave save)
    {
        if (save.month is < 1 or > 12 || save.year is < 1 or > 9999) return -1;
        if (save.date < 1 || save.date > DateTime.DaysInMonth(save.year, save.month)) return -1;
        if (save.levelId != DailyIds.Of(save.month, save.date)) return -1;
        return DataCalendarChallenge.Instance?.GetNewCalendarPageIndex(save.year, save.month) ?? -1;
    }

    private static List<List<int>> Layout(ResumeGameSave save)
    {
        var levels = DataLevelCsv.Instance;
        if (levels is null) return new();
        return save.mode switch
        {
            DailyMode => levels.GetDailyLevel(save.levelId),
            CustomMode => DataCustomBoards.Instance?.GetLayout(save.levelId) ?? new(),
            _ => levels.GetNormalLevel(save.levelId),
        };
    }

    // Each tile on a place of the layout, none twice, some left on the board, and the undo pairs numbered
    // 1, 2, ... with two tiles each. Faces are compared as tiles match, by the tile set's face of their number;
    // the numbers are those a deal gives (a pair's number, or after a shuffle a face), and the faces left on the
    // board come in pairs, as every deal and every match leaves them.
    private static string? TilesProblem(List<ResumeTile>? tiles, List<List<int>> layout)
    {
        if (tiles is null) return "it lists no tiles";
        var places = new HashSet<(int, int, int)>();
        for (int layer = 0; layer < BoardGrid.LayerCount; layer++)
            foreach (var (row, column) in BoardGrid.LayerAnchors(layout, layer)) places.Add((layer, row, column));
        int faceCount = UIMahjong.FaceCount, highestNumber = Math.Max(places.Count / 2, faceCount);
        var seen = new HashSet<(int, int, int)>();
        var pairs = new Dictionary<int, List<int>>();
        var facesLeft = new Dictionary<int, int>();
        foreach (ResumeTile? tile in tiles)
        {
            if (tile is null) return "it lists a tile that is not there";
            var place = (tile.layer, tile.row, tile.column);
            if (!places.Contains(place)) return $"a tile lies off the level at {place}";
            if (!seen.Add(place)) return $"two tiles lie at {place}";
            if (tile.face < 0 || tile.face >= highestNumber || tile.removed < 0)
                return $"the tile at {place} has face {tile.face}, pair {tile.removed}";
            int face = tile.face % faceCount;
            if (tile.removed == 0)
            {
                facesLeft[face] = facesLeft.GetValueOrDefault(face) + 1;
                continue;
            }
            if (!pairs.TryGetValue(tile.removed, out var faces)) pairs[tile.removed] = faces = new List<int>();
            faces.Add(face);
        }
        if (facesLeft.Count == 0) return "no tile is left on its board";
        if (facesLeft.FirstOrDefault(entry => entry.Value % 2 != 0) is { Value: > 0 } odd)
            return $"face {odd.Key} is left on {odd.Value} tiles, which no deal leaves";
        for (int n = 1; n <= pairs.Count; n++)
        {
            if (!pairs.TryGetValue(n, out var faces) || faces.Count != 2 || faces[0] != faces[1])
                return $"its undo pair {n} is not a pair";
        }
        return null;
    }
}
