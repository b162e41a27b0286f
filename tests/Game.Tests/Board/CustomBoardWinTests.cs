namespace Mahjong.GameTests.Board;

using Mahjong.Engine.Platform;
using Mahjong.Game.Custom;
using Mahjong.Game.Screens;
using Mahjong.GameTests.Custom;

public class CustomBoardWinTests
{
    // 156 tiles: a block of 12 × 8 with a block of 10 × 6 on it, beyond the 144 of any level.
    internal const string BigMap = """
        <mahjongg><map name="Big Slab">
          <block z="0" left="0" right="11" top="0" bottom="7"/>
          <block z="1" left="1" right="10" top="1" bottom="6"/>
        </map></mahjongg>
        """;

    [Fact]
    public void A_board_of_more_than_144_tiles_is_dealt_played_to_the_end_keeps_its_own_best_time_and_leads_to_the_next()
    {
        using var files = new CustomFixtures();
        using var rig = new UIGameBoardRig();
        Assert.Equal(["imported Big Slab, 156 tiles", "imported Row, 6 tiles"],
            CustomImport.Import([files.Write("big.map", BigMap), files.Write("row.layout", CustomFixtures.Layout)]).Lines);
        var game = rig.Game;
        game.Board.RandomRange = new Random(3).Next;
        CustomPack.Select(rig.Control, 0);
        game.Show(true);
        rig.Settle();

        Assert.Equal(156, game.uiMjList.Count);
        // Star times from the board's own 156 tiles, not a level's.
        Assert.Equal((330, 245), (game.mTwoStarsTime, game.mThreeStarsTime));
        // Faces repeat past the tile set's count: more than two tiles share a face.
        Assert.Contains(game.uiMjList.GroupBy(t => t.mSuit), face => face.Count() > 2);
        int levelStars = Mahjong.Game.Data.DataGameProgress.Instance!.GetLevelStars();

        while (game.uiMjList.Count > 0)
        {
            // The pairs in the order the deal laid them out always clear the board.
            var pair = game.uiMjList.FindAll(t => t.mCanMatch).GroupBy(t => t.SuitId).Where(g => g.Count() >= 2).OrderBy(g => g.Key).First().Take(2).ToList();
            foreach (var tile in pair)
            {
                ((ManualClock)Clock.Current).UnixSeconds += 1;
                rig.Rig.Backend.Tap(UIGamePlayRig.VisiblePoint(rig.Rig.Scene, tile));
                while (rig.Rig.Backend.PendingFrames > 0) rig.Rig.Host.RunFrame();
            }
            rig.RunSeconds(0.1f);
        }
        rig.RunSeconds(4f);

        var win = Assert.IsType<UILevelWin>(rig.Control.uiLevelWin);
        var best = DataCustomProgress.Instance!.Find(CustomPack.Board(0)!.key)!;
        // 156 taps a second apart, the clock started by the first: well inside the three-star time.
        Assert.Equal((3, 155, 3, 155), (game.mStarsCount, game.mUseTime, best.levelStars, best.levelTime));
        Assert.Equal((false, best.levelTime, "Next"), (win.mIsNewLevel, win.mBestTime, win.mNextButtonText.Value));
        // No level is won yet, so the reward bar is empty and its gift still closed.
        Assert.Equal(0, win.mCompleteRewardLevel);
        Assert.DoesNotContain(win.mProgressRewardGotBgs, slot => slot.GameObject.ActiveSelf);
        Assert.True(win.mRewardGiftBox.ActiveSelf);
        // A custom board wins no stars towards the level packs.
        Assert.Equal(levelStars, Mahjong.Game.Data.DataGameProgress.Instance.GetLevelStars());
        // It counts as a game won in the play record; the statistics' wintimes stays 0 on every board.
        Assert.Equal((1, 0), (Mahjong.Game.Data.DataPlayRecord.Instance!.save.won, Mahjong.Game.Data.DataStatistics.Instance!.winTimes));

        rig.Rig.RunUntil(() => win.mDialogButtonClickReady);
        win.NextLevel();
        rig.Rig.RunUntil(() => rig.Control.uiLevelWin == null && game.mReadyToControl);
        Assert.Equal((1, "Row", 6), (rig.Control.mLevelId, game.mLevelID.Value, game.uiMjList.Count));
    }
}
