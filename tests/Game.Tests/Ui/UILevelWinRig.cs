using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Data;
using Mahjong.Game.Screens;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>A normal board open on a level, with the level-win pop-up shown over it as a won game shows it.</summary>
internal sealed class UILevelWinRig : IDisposable
{
    public UILevelWinRig(int levelId = 0, int completedLevels = 1, int rating = 1, int playTimes = 1)
    {
        Board.Open(levelId);
        var levels = DataGameProgress.Instance!.GetAllDataLevels();
        for (int i = 0; i < completedLevels; i++) levels[i].levelState = 2;
        DataRating.Instance!.mDataRating = rating;
        DataStatistics.Instance!.dataSave.playtimes = playTimes;
    }

    public UIGameBoardRig Board { get; } = new();
    public UIControl Control => Board.Control;
    public UILevelWin Win => Control.uiLevelWin!;
    public int Hints => DataUser.Instance!.GetUserData().hints;
    public int Shuffles => DataUser.Instance!.GetUserData().shuffles;

    /// <summary>Shows the pop-up and runs through the firework and its opening.</summary>
    public void Show(bool isNewLevel = true, int stars = 3, int twoStarsTime = 125, int threeStarsTime = 90, int time = 75, int bestTime = 70)
    {
        Control.ShowLevelWin(isNewLevel, stars, twoStarsTime, threeStarsTime, time, bestTime);
        Board.RunSeconds(3f);
    }

    /// <summary>Runs past the stars, the bar's new slot and the buttons coming in.</summary>
    public void RunAnimations() => Board.RunSeconds(3f);

    public void Tap(GameObject target, float settleSeconds = 1.5f)
    {
        Board.Rig.Backend.Tap(target.Transform.Position);
        Board.RunSeconds(settleSeconds);
    }

    public void Back()
    {
        Board.Rig.Backend.PressKey(Key.Escape);
        Board.RunSeconds(0.5f);
    }

    public static bool Shown(GameObject go) => go.ActiveInHierarchy && go.Transform.LocalScale.X > 0.99f;

    public void Dispose() => Board.Dispose();
}
