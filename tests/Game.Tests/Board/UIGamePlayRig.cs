namespace Mahjong.GameTests.Board;

using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Rules;

/// <summary>A board screen open on a level, played through real taps on the tiles' places on screen.</summary>
internal sealed class UIGamePlayRig : IDisposable
{
    public UIGamePlayRig(int levelId = 0)
    {
        Board = new UIGameBoardRig();
        // A seeded deal, so every run plays the same board.
        var random = new Random(levelId + 1);
        Board.Open(levelId, random.Next);
    }

    /// <summary>Plays whichever board the started game shows.</summary>
    public UIGamePlayRig(UIGameBoardRig board) => Board = board;

    public UIGameBoardRig Board { get; }
    public UIGame Game => Board.Game;

    /// <summary>The board screen shown: the daily one while it is open, else the normal one.</summary>
    public UIGameBoard Shown => Board.Control.uiGameChallenge.IsShow() ? Board.Control.uiGameChallenge : Game;

    public List<UIMahjong> Free() => Shown.uiMjList.FindAll(t => t.mCanMatch);

    public List<UIMahjong> Blocked() => Shown.uiMjList.FindAll(t => !t.mCanMatch);

    /// <summary>Taps a visible point of the tile's picture and runs the frames of the tap.</summary>
    public void Tap(UIMahjong tile)
    {
        Board.Rig.Backend.Tap(VisiblePoint(Board.Rig.Scene, tile));
        RunPending();
    }

    // Neighbours overlap a tile's edges, so the middle is tried first and then a grid over the body.
    public static Vector2 VisiblePoint(Mahjong.Engine.Scene.Scene scene, UIMahjong tile)
    {
        var rect = UIGameBoardRig.ScreenRect(tile);
        var points = new List<Vector2> { new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2) };
        for (float fy = 0.1f; fy < 1; fy += 0.1f)
            for (float fx = 0.1f; fx < 1; fx += 0.1f)
                points.Add(new Vector2(rect.X + rect.Width * fx, rect.Y + rect.Height * fy));
        foreach (var point in points)
            if (CanvasWalker.Raycast(scene, point) == tile.mImage) return point;
        throw new InvalidOperationException($"{tile} is hidden under other tiles.");
    }

    public void Press(Key key, bool control = false, bool shift = false)
    {
        Board.Rig.Backend.PressKey(key, control, shift);
        RunPending();
    }

    public void RunSeconds(float seconds) => Board.RunSeconds(seconds);

    /// <summary>The first matching pair of free tiles, as the board's pair search finds it.</summary>
    public List<UIMahjong>? FreePair() => PairSearch.GetPair(Free());

    /// <summary>Gives every tile its own face but the two given, which share one.</summary>
    public void DealOnlyPair(UIMahjong a, UIMahjong b)
    {
        var tiles = Game.uiMjList;
        for (int i = 0; i < tiles.Count; i++) tiles[i].SetMjSuit(i + 1);
        a.SetMjSuit(0);
        b.SetMjSuit(0);
    }

    private void RunPending()
    {
        while (Board.Rig.Backend.PendingFrames > 0) Board.Rig.Host.RunFrame();
    }

    public void Dispose() => Board.Dispose();
}
