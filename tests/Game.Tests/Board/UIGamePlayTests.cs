namespace Mahjong.GameTests.Board;

using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.Rules;

public class UIGamePlayTests
{
    [Fact]
    public void A_tap_on_a_blocked_tile_shakes_it_with_its_blockers_and_selects_nothing()
    {
        using var play = new UIGamePlayRig();
        var blocked = play.Blocked().First(t => t.uiMjPartner.Count >= 3);
        var shaking = blocked.uiMjPartner.ToList();
        var selected = play.Free()[0];
        play.Tap(selected);

        play.Tap(blocked);

        AssertSameTiles([selected], play.Game.mjPairList.Single());
        Assert.True(selected.mSelectedMask.ActiveSelf);
        Assert.False(blocked.mSelectedMask.ActiveSelf);
        Assert.Contains(shaking, t => ReferenceEquals(t, blocked));
        Assert.All(shaking, t => Assert.True(t.mMahjongAnimation.IsPlayingClip(t.mMahjongShake.Name), $"{t} does not shake"));
        Assert.DoesNotContain(play.Game.uiMjList, t => t != blocked && !shaking.Contains(t) && t.mMahjongAnimation.IsPlaying);
    }

    [Fact]
    public void A_free_tile_tapped_twice_is_selected_then_deselected()
    {
        using var play = new UIGamePlayRig();
        var tile = play.Free()[0];

        play.Tap(tile);
        Assert.Single(play.Game.mjPairList);
        AssertSameTiles([tile], play.Game.mjPairList[0]);
        Assert.True(tile.mSelectedMask.ActiveSelf);
        Assert.True(tile.mParticleSelect.ActiveSelf);
        float factor = play.Board.Control.canvas.Transform.LocalScale.X * 128 * play.Game.mScale;
        Assert.Equal(factor, tile.mParticleSelect.Transform.LocalScale.X, 3);

        play.Tap(tile);
        Assert.Empty(play.Game.mjPairList);
        Assert.False(tile.mSelectedMask.ActiveSelf);
        Assert.False(tile.mParticleSelect.ActiveSelf);
        Assert.Contains(play.Game.uiMjList, t => ReferenceEquals(t, tile));
    }

    [Fact]
    public void A_tile_of_another_face_takes_over_the_selection_so_the_third_tap_does_not_match_the_first()
    {
        using var play = new UIGamePlayRig();
        var free = play.Free();
        var a = free[0];
        var c = free[1];
        var b = free[2];
        play.DealOnlyPair(a, c);
        int tiles = play.Game.uiMjList.Count;

        play.Tap(a);
        play.Tap(b);
        AssertSameTiles([b], play.Game.mjPairList.Single());
        Assert.False(a.mSelectedMask.ActiveSelf);
        Assert.True(b.mSelectedMask.ActiveSelf);

        play.Tap(c);
        AssertSameTiles([c], play.Game.mjPairList.Single());
        Assert.False(b.mSelectedMask.ActiveSelf);
        Assert.Equal(tiles, play.Game.uiMjList.Count);
    }

    [Fact]
    public void A_matched_pair_leaves_the_board_lands_in_the_drawer_and_the_free_marks_follow()
    {
        using var play = new UIGamePlayRig();
        var game = play.Game;
        var pair = play.FreePair()!;
        int tiles = game.uiMjList.Count;

        play.Tap(pair[0]);
        play.Tap(pair[1]);

        Assert.Equal(tiles - 2, game.uiMjList.Count);
        Assert.DoesNotContain(game.uiMjList, t => ReferenceEquals(t, pair[0]));
        Assert.DoesNotContain(game.uiMjList, t => ReferenceEquals(t, pair[1]));
        AssertSameTiles(pair, game.mjPairList.Single());
        Assert.True(game.mMahjongDrawerShow);
        Assert.All(pair, t => Assert.Same(game.mMahjongBox.GameObject, t.GameObject.Parent));
        Assert.All(pair, t => Assert.False(t.mImage.RaycastTarget));
        var right = pair.MaxBy(t => t.Transform.Position.X)!;
        Assert.Same(right, game.mShowDrawerLeader);
        AssertFreeMarksFollowTheRule(game.uiMjList);

        var left = pair.Single(t => t != right);

        // By 0.4 s the two have met side by side, 80 apart, where the match burst goes off.
        play.RunSeconds(0.45f);
        var burst = Assert.Single(game.mParticalList).Transform.LocalPosition;
        Assert.All(pair, t => Assert.Same(game.mMahjongBox.GameObject, t.GameObject.Parent));
        Assert.True(Vector2.Distance(burst - new Vector2(40, 0), left.Transform.LocalPosition) < 0.5f, $"left at {left.Transform.LocalPosition}, burst at {burst}");
        Assert.True(Vector2.Distance(burst + new Vector2(40, 0), right.Transform.LocalPosition) < 0.5f, $"right at {right.Transform.LocalPosition}, burst at {burst}");

        // They head into the drawer at 0.75 s, rest there at 1.1 s, and the drawer closes 0.2 s later.
        play.RunSeconds(0.55f);
        Assert.All(pair, t => Assert.Same(game.mMahjongDrawer.GameObject, t.GameObject.Parent));
        play.RunSeconds(0.15f);
        Assert.All(pair, t => Assert.Same(game.mMahjongDrawerMove.GameObject, t.GameObject.Parent));
        Assert.True(Vector2.Distance(new Vector2(-40, 0), left.Transform.LocalPosition) < 0.5f, $"left at {left.Transform.LocalPosition}");
        Assert.True(Vector2.Distance(new Vector2(40, 0), right.Transform.LocalPosition) < 0.5f, $"right at {right.Transform.LocalPosition}");
        Assert.True(game.mMahjongDrawerShow);
        play.RunSeconds(0.2f);
        Assert.False(game.mMahjongDrawerShow);
        Assert.Single(game.mParticalList);
    }

    [Fact]
    public void The_drawer_stays_open_until_the_pair_matched_last_has_landed()
    {
        using var play = new UIGamePlayRig();
        var game = play.Game;
        var first = play.FreePair()!;
        play.Tap(first[0]);
        play.Tap(first[1]);
        play.RunSeconds(0.5f);
        var second = play.FreePair()!;
        play.Tap(second[0]);
        play.Tap(second[1]);

        play.RunSeconds(1.0f);
        Assert.True(game.mMahjongDrawerShow, "the first pair's landing closed the drawer");
        // The second pair, sliding in, is drawn over the first, which rests where it will land.
        Assert.All(second, t => Assert.Same(game.mMahjongDrawer.GameObject, t.GameObject.Parent));
        var drawn = game.mDrawer.GameObject.GetComponentsInChildren<UIMahjong>();
        Assert.True(second.Min(drawn.IndexOf) > first.Max(drawn.IndexOf), "the pair sliding in went under the pair kept");
        play.RunSeconds(0.4f);
        Assert.False(game.mMahjongDrawerShow);
    }

    [Fact]
    public void A_hint_marks_a_free_matching_pair_and_spends_one_hint_and_with_none_left_offers_more()
    {
        using var play = new UIGamePlayRig();
        var game = play.Game;
        int hints = DataUser.Instance!.GetUserData().hints;
        Assert.True(hints > 0);

        play.Press(Key.H);

        var hinted = game.uiMjList.FindAll(t => t.isHinting);
        Assert.Equal(2, hinted.Count);
        Assert.All(hinted, t => Assert.True(t.mCanMatch && t.mHintedMask.ActiveSelf));
        Assert.Equal(hinted[0].mSuit, hinted[1].mSuit);
        Assert.Equal(hints - 1, DataUser.Instance.GetUserData().hints);
        Assert.Equal((hints - 1).ToString(), game.mHintText.Value);

        // A second hint shows a further pair beside the first.
        game.Hint();
        Assert.Equal(4, game.uiMjList.Count(t => t.isHinting));

        DataUser.Instance.ReduceHints(DataUser.Instance.GetUserData().hints);
        game.Hint();
        Assert.NotNull(play.Board.Control.uiNoHints);
        Assert.Equal(4, game.uiMjList.Count(t => t.isHinting));
    }

    [Fact]
    public void Hinted_pairs_are_told_apart_by_number_and_colour_and_a_taken_pair_s_number_is_used_again()
    {
        using var play = new UIGamePlayRig(levelId: 40);
        var game = play.Game;
        game.Hint();
        game.Hint();
        game.Hint();
        var pairs = game.uiMjList.Where(t => t.isHinting).GroupBy(t => t.mHintNumber).OrderBy(g => g.Key).ToList();
        Assert.Equal([1, 2, 3], pairs.Select(p => p.Key));
        Mahjong.Engine.UI.Color Frame(UIMahjong t) => t.mHintedMask.GetComponent<Mahjong.Engine.UI.Image>()!.Color;
        foreach (var pair in pairs)
        {
            Assert.Equal(2, pair.Count());
            Assert.Equal(pair.First().mSuit, pair.Last().mSuit);
            Assert.All(pair, t => Assert.Equal(pair.Key.ToString(), t.mHintBadge.Value));
            Assert.Single(pair.Select(Frame).Distinct());
        }
        Assert.Equal(3, pairs.Select(p => Frame(p.First())).Distinct().Count());
        // The keyboard's frame has a picture of its own, not a hint's in another colour.
        var tile = pairs[0].First();
        Assert.NotSame(tile.mHintedMask.GetComponent<Mahjong.Engine.UI.Image>()!.Sprite, tile.mFocusedMask.GetComponent<Mahjong.Engine.UI.Image>()!.Sprite);

        var first = pairs[0].ToList();
        play.Tap(first[0]);
        play.Tap(first[1]);
        play.Board.Settle();
        game.Hint();
        Assert.Equal(2, game.uiMjList.Count(t => t.isHinting && t.mHintNumber == 1));
        Assert.Equal(6, game.uiMjList.Count(t => t.isHinting));
    }

    // The night set's tiles are dark: the standard grey would turn its blocked ones nearly black.
    [Fact]
    public void Blocked_tiles_take_the_shade_of_the_tile_set_in_use_also_when_it_changes_mid_game()
    {
        using var play = new UIGamePlayRig();
        var blocked = play.Blocked();
        Assert.NotEmpty(blocked);
        Assert.All(blocked, t => Assert.Equal(UIMahjong.BlockedColor, t.mImage.Color));

        int night = Mahjong.Game.Art.TileSets.All.ToList().FindIndex(set => set.Name == "Night");
        DataUser.Instance!.UnlockMahjong(night);
        DataUser.Instance.UpdateThemeData(DataUser.Instance.GetBgId(), night);
        play.Board.Control.UpdateMahjong();

        var shade = Mahjong.Game.Art.TileSets.All[night].BlockedShade;
        Assert.True(shade > Mahjong.Game.Art.TileSet.StandardBlockedShade + 0.1f);
        Assert.All(play.Blocked(), t => Assert.Equal(shade, t.mImage.Color.R, 3));
        Assert.All(play.Free(), t => Assert.Equal(Mahjong.Engine.UI.Color.White, t.mImage.Color));
    }

    [Fact]
    public void A_hint_with_no_unhinted_pair_left_spends_nothing()
    {
        using var play = new UIGamePlayRig();
        var free = play.Free();
        play.DealOnlyPair(free[0], free[1]);
        play.Game.Hint();
        int hints = DataUser.Instance!.GetUserData().hints;

        play.Game.Hint();

        Assert.Equal(hints, DataUser.Instance.GetUserData().hints);
        Assert.Equal(2, play.Game.uiMjList.Count(t => t.isHinting));
    }

    [Fact]
    public void The_keys_hint_and_shuffle_only_while_the_board_takes_requests_and_is_on_top()
    {
        using var play = new UIGamePlayRig();
        var user = DataUser.Instance!.GetUserData();
        int hints = user.hints, shuffles = user.shuffles;

        play.Press(Key.S);
        Assert.Equal(shuffles - 1, user.shuffles);
        // The shuffled board is sliding out and back in: no hint now.
        Assert.False(play.Game.mReadyToControl);
        play.Press(Key.H);
        Assert.Equal(hints, user.hints);
        Assert.DoesNotContain(play.Game.uiMjList, t => t.isHinting);

        play.Board.Settle();
        DataUser.Instance.ReduceHints(hints);
        play.Press(Key.H);
        Assert.NotNull(play.Board.Control.uiNoHints);
        // The no-hints pop-up is on top now, so the board leaves the keys alone.
        play.Press(Key.S);
        Assert.Equal(shuffles - 1, user.shuffles);
    }

    [Fact]
    public void A_match_that_leaves_no_free_pair_opens_the_out_of_moves_pop_up_at_once()
    {
        using var play = new UIGamePlayRig();
        var free = play.Free();
        Assert.True(play.Game.uiMjList.Count < play.Board.Control.mMahjongs.Length, "every tile needs a face of its own");
        play.DealOnlyPair(free[0], free[1]);

        play.Tap(free[0]);
        Assert.Null(play.Board.Control.uiNoMatch);
        play.Tap(free[1]);

        Assert.NotNull(play.Board.Control.uiNoMatch);
        Assert.All(free.Take(2), t => Assert.True(t.isMoving));
    }

    [Fact]
    public void A_bot_tapping_the_pairs_the_pair_search_finds_clears_level_one()
    {
        using var play = new UIGamePlayRig();
        var game = play.Game;
        int landed = 0;
        game.mLastPairLandedCallback = () => landed++;
        int tiles = game.uiMjList.Count;

        while (game.uiMjList.Count > 0)
        {
            var pair = play.FreePair();
            Assert.NotNull(pair);
            play.Tap(pair[0]);
            play.Tap(pair[1]);
            play.RunSeconds(0.1f);
        }
        Assert.Equal(0, landed);
        play.RunSeconds(1.4f);

        Assert.Equal(1, landed);
        Assert.Null(play.Board.Control.uiNoMatch);
        Assert.Equal(tiles / 2, game.mjPairList.Count);
        Assert.Equal(tiles, game.mMahjongDrawerMove.ChildCount);
        Assert.False(game.mMahjongDrawerShow);
    }

    // Tiles compare by draw order, so equality assertions would take two tiles of one diagonal as the same.
    private static void AssertSameTiles(List<UIMahjong> expected, List<UIMahjong> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) Assert.Same(expected[i], actual[i]);
    }

    // The free marks agree with a plain reading of the rule over the tiles still on the board.
    private static void AssertFreeMarksFollowTheRule(List<UIMahjong> tiles)
    {
        var host = new DetachedBoardHost();
        var copies = tiles.Select(t => host.CreateMj(t.mLayer, t.mRowindex, t.mColumnindex)).ToList();
        LiteralFreeTileRule.CheckMask(copies);
        for (int i = 0; i < tiles.Count; i++)
        {
            Assert.Equal(copies[i].mCanMatch, tiles[i].mCanMatch);
            Assert.Equal(copies[i].mCanMatch ? Color.White : UIMahjong.BlockedColor, tiles[i].mImage.Color);
        }
    }
}
