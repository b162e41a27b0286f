namespace Mahjong.GameTests.Board;

using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Game.Data;

public class UIGameUndoTests
{
    // A bigger level than the first, so five pairs leave a board to look at.
    private const int Level = 20;

    [Fact]
    public void Undo_twice_and_redo_once_leave_the_board_as_after_four_of_five_pairs()
    {
        using var play = new UIGamePlayRig(Level);
        var game = play.Game;
        Assert.True(game.uiMjList.Count > 12);
        for (int i = 0; i < 4; i++) PlayPair(play);
        var afterFour = Snapshot(game);
        PlayPair(play);
        Assert.NotEqual(afterFour.Count, Snapshot(game).Count);
        string clock = game.mTimeText.Value;

        play.Press(Key.Z, control: true);
        play.RunSeconds(0.6f);
        TapButton(play, game.mUndoButton.GameObject);
        play.RunSeconds(0.6f);
        play.Press(Key.Y, control: true);
        play.RunSeconds(1.5f);

        Assert.Equal(afterFour, Snapshot(game));
        Assert.Equal(4, game.mjPairList.Count);
        Assert.All(game.mjPairList, entry => Assert.All(entry, t => Assert.DoesNotContain(game.uiMjList, b => ReferenceEquals(b, t))));
        Assert.All(game.uiMjList, t => Assert.True(t.mImage.RaycastTarget && !t.isMoving, $"{t} does not take taps"));
        Assert.True(string.CompareOrdinal(game.mTimeText.Value, clock) >= 0, "undo turned the clock back");
    }

    [Fact]
    public void A_new_match_forgets_the_undone_pairs_and_a_shuffle_forgets_the_history()
    {
        using var play = new UIGamePlayRig(Level);
        var game = play.Game;
        PlayPair(play);
        PlayPair(play);
        play.Press(Key.Z, control: true);
        play.RunSeconds(0.6f);
        Assert.True(game.mRedoButton.Interactable);

        PlayPair(play);
        Assert.False(game.mRedoButton.Interactable);
        int tiles = game.uiMjList.Count;
        play.Press(Key.Z, control: true, shift: true);
        Assert.Equal(tiles, game.uiMjList.Count);

        play.Press(Key.S);
        play.Board.Settle();
        Assert.False(game.mUndoButton.Interactable);
        play.Press(Key.Z, control: true);
        play.RunSeconds(0.6f);
        Assert.Equal(tiles, game.uiMjList.Count);
    }

    [Fact]
    public void Undo_waits_while_a_pair_flies_and_plain_z_does_nothing()
    {
        using var play = new UIGamePlayRig(Level);
        var game = play.Game;
        var pair = play.FreePair()!;
        play.Tap(pair[0]);
        play.Tap(pair[1]);
        int tiles = game.uiMjList.Count;

        play.Press(Key.Z, control: true);
        Assert.Equal(tiles, game.uiMjList.Count);
        play.RunSeconds(1.5f);
        play.Press(Key.Z);
        Assert.Equal(tiles, game.uiMjList.Count);
        play.Press(Key.Z, control: true);
        Assert.Equal(tiles + 2, game.uiMjList.Count);
    }

    [Fact]
    public void Moves_left_counts_the_matching_free_pairs_after_each_pair_undo_and_shuffle()
    {
        using var play = new UIGamePlayRig(Level);
        var game = play.Game;
        AssertMovesLeft(play);
        PlayPair(play);
        AssertMovesLeft(play);
        // Three free tiles of one face make three pairs.
        var pair = play.FreePair()!;
        play.Free().First(t => !pair.Contains(t)).SetMjSuit(pair[0].SuitId);
        PlayPair(play);
        AssertMovesLeft(play);
        play.Press(Key.Z, control: true);
        play.RunSeconds(0.6f);
        AssertMovesLeft(play);
        Assert.True(BruteForceMoves(play.Free()) >= 3);
        play.Press(Key.S);
        play.Board.Settle();
        AssertMovesLeft(play);
    }

    [Fact]
    public void With_the_helps_switched_off_the_count_and_the_buttons_hide_and_undo_does_nothing()
    {
        using var play = new UIGamePlayRig(Level);
        var game = play.Game;
        string settings = GameSaveData.Instance!.GetData(DataSetting.SaveName);
        DataPlaySetting.Instance!.SetUndo(false);
        DataPlaySetting.Instance.SetMovesLeft(false);
        Assert.Equal(settings, GameSaveData.Instance.GetData(DataSetting.SaveName));
        Assert.Contains("\"undo\":false", GameSaveData.Instance.GetData(DataPlaySetting.SaveName).Replace(" ", ""));

        PlayPair(play);
        int tiles = game.uiMjList.Count;
        play.Press(Key.Z, control: true);
        play.RunSeconds(0.6f);

        Assert.Equal(tiles, game.uiMjList.Count);
        Assert.False(game.mUndoButton.GameObject.ActiveSelf);
        Assert.False(game.mRedoButton.GameObject.ActiveSelf);
        Assert.False(game.mMovesLeftText.GameObject.ActiveSelf);
    }

    internal static void PlayPair(UIGamePlayRig play)
    {
        var pair = play.FreePair() ?? throw new InvalidOperationException("no free pair left");
        play.Tap(pair[0]);
        play.Tap(pair[1]);
        play.RunSeconds(1.5f);
    }

    private static void TapButton(UIGamePlayRig play, GameObject button)
    {
        var hit = CanvasWalker.Raycast(play.Board.Rig.Scene, button.Transform.Position);
        Assert.True(hit is not null && hit.GameObject == button, $"a tap on {button.Name} lands on {hit?.GameObject.Name ?? "nothing"}");
        play.Board.Rig.Backend.Tap(button.Transform.Position);
        while (play.Board.Rig.Backend.PendingFrames > 0) play.Board.Rig.Host.RunFrame();
    }

    private static void AssertMovesLeft(UIGamePlayRig play)
    {
        int expected = BruteForceMoves(play.Free());
        Assert.Equal(expected, play.Game.MovesLeft);
        Assert.Equal("Moves " + expected, play.Game.mMovesLeftText.Value);
    }

    private static int BruteForceMoves(List<UIMahjong> free)
    {
        int moves = 0;
        for (int i = 0; i < free.Count; i++)
            for (int j = i + 1; j < free.Count; j++)
                if (free[i].mSuit == free[j].mSuit) moves++;
        return moves;
    }

    // Every tile on the board with its face, free mark, place, scale and draw order, in a stable order.
    private static List<string> Snapshot(UIGame game) =>
        game.uiMjList
            .OrderBy(t => t.mLayer).ThenBy(t => t.mRowindex).ThenBy(t => t.mColumnindex)
            .Select(t => $"{t} {t.GetHashCode()} free {t.mCanMatch} in {t.GameObject.Parent!.Name} at {Round(t.Transform.AnchoredPosition)} " +
                $"scale {Round(t.Transform.LocalScale)} order {t.GameObject.GetSiblingIndex()}")
            .ToList();

    private static string Round(Vector2 v) => $"{MathF.Round(v.X, 2)},{MathF.Round(v.Y, 2)}";
}
