namespace Mahjong.GameTests.Board;

using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Game.Board;
using Mahjong.Game.UI;
using Mahjong.Rules;

public class UIGameKeyboardTests
{
    private static readonly (Key Key, Vector2 Way)[] Arrows =
    [
        (Key.Left, new Vector2(-1, 0)), (Key.Right, new Vector2(1, 0)), (Key.Up, new Vector2(0, -1)), (Key.Down, new Vector2(0, 1)),
    ];

    [Fact]
    public void A_level_is_won_with_the_arrow_keys_and_enter_alone()
    {
        using var play = new UIGamePlayRig();
        var game = play.Game;
        var control = play.Board.Control;
        WinByKeys(play);
        Assert.True(game.mWin);
        var win = control.uiLevelWin!;

        // The pop-up is answered with Tab and Enter: its buttons come in as its bar fills.
        int level = control.mLevelId;
        play.RunSeconds(4);
        for (int i = 0; i < 8 && KeyboardFocus.Framed?.Name != "Next"; i++) play.Press(Key.Tab);
        Assert.Equal("Next", KeyboardFocus.Framed?.Name);
        play.Press(Key.Enter);
        play.RunSeconds(3);
        // A pop-up that follows the win (a new tile set unlocked) is answered the same way.
        for (int i = 0; i < 3 && CurrentTopDialog.Instance!.mCurrentTopDialog != game; i++)
        {
            play.Press(Key.Tab);
            play.Press(Key.Enter);
            play.RunSeconds(3);
        }
        Assert.Same(game, CurrentTopDialog.Instance!.mCurrentTopDialog);
        Assert.False(Mahjong.Engine.Scene.SceneObject.IsAlive(win) && win.IsShow());
        Assert.Equal(level + 1, control.mLevelId);
        Assert.True(game.IsShow() && game.uiMjList.Count > 0);
    }

    [Fact]
    public void A_daily_challenge_is_opened_won_and_left_with_the_keyboard_alone()
    {
        using var play = new UIGamePlayRig(new UIGameBoardRig());
        var control = play.Board.Control;
        var daily = control.uiGameChallenge;
        TabTo(play, "DailyChallenge");
        play.Press(Key.Enter);
        play.RunSeconds(1);
        Assert.True(control.uiDailyChallenge.IsShow());

        daily.Board.RandomRange = new Random(1).Next;
        TabTo(play, "PlayOn");
        play.Press(Key.Enter);
        play.Board.Rig.RunUntil(() => daily.mReadyToControl && !daily.mBoardLayerAnimations.Any(a => a.IsPlaying));
        WinByKeys(play);
        Assert.True(daily.mWin);

        play.RunSeconds(6);
        Assert.Same(control.uiDailyChallengewin, CurrentTopDialog.Instance!.mCurrentTopDialog);
        TabTo(play, "Collect");
        play.Press(Key.Enter);
        play.RunSeconds(3);
        Assert.Same(control.uiDailyChallenge, CurrentTopDialog.Instance!.mCurrentTopDialog);
        Assert.True(control.uiDailyChallenge.IsShow() && !daily.IsShow());
        // The rig's today is 10 March.
        var calendar = Mahjong.Game.Data.DataCalendarChallenge.Instance!;
        Assert.True(calendar.GetDateComplete(calendar.GetNewCalendarPageIndex(2026, 3), 10));
    }

    [Fact]
    public void Space_pauses_until_the_frame_is_shown_and_p_pauses_always()
    {
        using var play = new UIGamePlayRig();
        var control = play.Board.Control;
        play.Press(Key.Space);
        Assert.True(control.uiPause!.IsShow());
        control.uiPause.DoClose();
        play.RunSeconds(1);

        play.Press(Key.Right);
        var framed = play.Game.mFocused!;
        Assert.Same(TileFocus.First(play.Free()), framed);
        play.Press(Key.Space);
        Assert.Same(framed, play.Game.mjPairList.Single().Single());
        Assert.True(control.uiPause is null || !control.uiPause.IsShow());

        play.Press(Key.P);
        Assert.True(control.uiPause!.IsShow());
    }

    [Fact]
    public void A_held_arrow_keeps_moving_the_frame_and_a_held_letter_acts_once()
    {
        using var play = new UIGamePlayRig();
        play.Press(Key.Right);
        var visited = new List<UIMahjong?> { play.Game.mFocused };
        for (int i = 0; i < 2; i++)
        {
            play.Board.Rig.Backend.Enqueue(s => s.PressKey(Key.Right, repeat: true));
            play.RunSeconds(0.1f);
            visited.Add(play.Game.mFocused);
        }
        Assert.Equal(3, visited.Distinct().Count());

        play.Board.Rig.Backend.Enqueue(s => s.PressKey(Key.P, repeat: true));
        play.RunSeconds(0.5f);
        Assert.Same(play.Game, CurrentTopDialog.Instance!.mCurrentTopDialog);
    }

    [Fact]
    public void The_frame_leaves_a_matched_tile_for_the_nearest_free_one()
    {
        using var play = new UIGamePlayRig();
        var pair = play.FreePair()!;
        FocusOn(play, pair[0]);
        play.Tap(pair[1]);
        play.Press(Key.Enter);

        var framed = play.Game.mFocused;
        Assert.NotNull(framed);
        Assert.Contains(play.Free(), t => ReferenceEquals(t, framed));
        Assert.False(pair[0].mFocusedMask.ActiveSelf);
        Assert.Single(play.Game.uiMjList, t => t.mFocusedMask.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Right, 2, 0, 4)]
    [InlineData(Key.Left, 2, 0, 0)]
    [InlineData(Key.Down, 2, 2, 2)]
    [InlineData(Key.Up, 2, 0, -1)]
    public void An_arrow_goes_to_the_nearest_tile_that_way_preferring_the_same_row(Key key, int fromColumn, int toRow, int toColumn)
    {
        // Row 0: columns 0, 2, 4; row 2: columns 2 and 6; a tile of row 2 right below the start.
        var tiles = new[] { (0, 0), (0, 2), (0, 4), (2, 2), (2, 6) }.Select(place =>
        {
            var tile = new MahjongTile(() => 1);
            tile.SetData(0, place.Item1, place.Item2);
            return tile;
        }).ToList();
        var from = tiles.Single(t => t.mRowindex == 0 && t.mColumnindex == fromColumn);
        var way = Arrows.Single(a => a.Key == key).Way;

        var next = TileFocus.Next(tiles, from, way);

        if (toColumn < 0) Assert.Null(next);
        else Assert.True(next is { } n && n.mRowindex == toRow && n.mColumnindex == toColumn, $"went to {next}");
    }

    // Clears the board shown by the arrows and Enter or Space, turn about, and runs until the last pair has landed.
    internal static void WinByKeys(UIGamePlayRig play)
    {
        var board = play.Shown;
        bool useSpace = false;
        while (board.uiMjList.Count > 0)
        {
            var pair = play.FreePair() ?? throw new InvalidOperationException("no free pair left");
            foreach (var tile in pair)
            {
                FocusOn(play, tile);
                Assert.True(tile.mFocusedMask.ActiveSelf);
                play.Press(useSpace ? Key.Space : Key.Enter);
                useSpace = !useSpace;
            }
            Assert.DoesNotContain(board.uiMjList, t => pair.Contains(t));
            Assert.False(play.Board.Control.uiPause?.IsShow() ?? false, "Space paused while the frame was shown");
            play.RunSeconds(0.1f);
        }
        play.RunSeconds(1.4f);
    }

    // Tab moves the frame over the top dialog's buttons until it reaches the named one.
    private static void TabTo(UIGamePlayRig play, string name)
    {
        for (int i = 0; i < 80 && KeyboardFocus.Framed?.Name != name; i++) play.Press(Key.Tab);
        Assert.Equal(name, KeyboardFocus.Framed?.Name);
    }

    // Plans the arrow presses over the free tiles and plays them; the frame must end on the target.
    internal static void FocusOn(UIGamePlayRig play, UIMahjong target)
    {
        if (play.Shown.mFocused is null) play.Press(Key.Right);
        var free = play.Free();
        var start = play.Shown.mFocused!;
        var came = new Dictionary<UIMahjong, (UIMahjong From, Key Key)>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<UIMahjong>([start]);
        var seen = new HashSet<UIMahjong>(ReferenceEqualityComparer.Instance) { start };
        while (queue.Count > 0 && !seen.Contains(target))
        {
            var at = queue.Dequeue();
            foreach (var (key, way) in Arrows)
            {
                if (TileFocus.Next(free, at, way) is not { } next || !seen.Add(next)) continue;
                came[next] = (at, key);
                queue.Enqueue(next);
            }
        }
        Assert.True(seen.Contains(target), $"{target} cannot be reached with the arrows");
        var keys = new List<Key>();
        for (var at = target; !ReferenceEquals(at, start); at = came[at].From) keys.Insert(0, came[at].Key);
        foreach (var key in keys) play.Press(key);
        Assert.Same(target, play.Shown.mFocused);
    }
}
