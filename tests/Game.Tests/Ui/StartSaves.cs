using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>The saves that an earlier run of the game leaves behind, in a folder of their own, for a later start.</summary>
internal static class StartSaves
{
    public const string FirstStart = "first start";
    public const string SavedGame = "saved game";
    public const string WonLevel = "won level";
    public const string DailyInProgress = "daily in progress";

    public static string Make(string start)
    {
        switch (start)
        {
            case SavedGame:
                using (var play = new UIGamePlayRig(0))
                {
                    UIGameUndoTests.PlayPair(play);
                    return play.Board.Rig.DataFolder;
                }
            case WonLevel:
                using (var play = new UIGamePlayRig(0))
                {
                    while (play.FreePair() is { } pair)
                    {
                        play.Tap(pair[0]);
                        play.Tap(pair[1]);
                        play.RunSeconds(0.1f);
                    }
                    play.RunSeconds(3);
                    Assert.NotNull(play.Board.Control.uiLevelWin);
                    return play.Board.Rig.DataFolder;
                }
            case DailyInProgress:
                using (var daily = new UIDailyChallengeRig(new DateTime(2026, 3, 10, 9, 0, 0)))
                {
                    daily.OpenFromHome();
                    daily.TapPlay();
                    UIGameUndoTests.PlayPair(new UIGamePlayRig(daily.Board));
                    return daily.Rig.DataFolder;
                }
            case FirstStart:
                return Directory.CreateTempSubdirectory("mj-first-").FullName;
            default:
                throw new ArgumentException($"no saves are made for '{start}'");
        }
    }
}
