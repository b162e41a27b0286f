namespace Mahjong.GameTests.Board;

using Mahjong.Engine.Platform;
using Mahjong.Game.Board;

/// <summary>A board in play whose wall clock moves only when the test says so.</summary>
internal sealed class UIGameFlowRig : IDisposable
{
    public UIGameFlowRig() => Play = new UIGamePlayRig();

    public UIGamePlayRig Play { get; }
    public UIGame Game => Play.Game;
    public string ClockText => Game.mTimeText.Value;

    private static ManualClock Wall => (ManualClock)Clock.Current;

    /// <summary>Moves the wall clock on and runs a few fixed steps so the clock reads it.</summary>
    public void Wait(int seconds)
    {
        Wall.UnixSeconds += seconds;
        Play.RunSeconds(0.05f);
    }

    /// <summary>Starts the clock the way a player does: a tap on a free tile.</summary>
    public void StartClock()
    {
        Play.Tap(Play.Free()[0]);
        Play.RunSeconds(0.05f);
    }

    /// <summary>Sends the app to the background (or brings it back) for one frame.</summary>
    public void SetBackground(bool inBackground)
    {
        Play.Board.Rig.Backend.InBackground = inBackground;
        Play.Board.Rig.Host.RunFrame();
    }

    /// <summary>Clears the board by the pair search, the wall clock moving the given seconds before each tap.</summary>
    public void ClearBoard(int secondsPerTap)
    {
        while (Game.uiMjList.Count > 0)
        {
            var pair = Play.FreePair() ?? throw new InvalidOperationException("no free pair left");
            foreach (var tile in pair)
            {
                Wall.UnixSeconds += secondsPerTap;
                Play.Tap(tile);
            }
            Play.RunSeconds(0.1f);
        }
    }

    public void Dispose() => Play.Dispose();
}
