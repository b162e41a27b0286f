namespace Mahjong.GameTests.Board;

using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Data;
using Mahjong.GameTests.Ui;

/// <summary>
/// A game given up through a pop-up (the pause's exit, the out-of-moves give-up) leaves its board closed for
/// requests: the next board takes no hint, shuffle or pause while it slides in, and its undo is not lit.
/// </summary>
public class UIGameGiveUpTests
{
    [Theory]
    [InlineData("Exit")]
    [InlineData("GiveUp")]
    public void The_next_board_takes_no_request_while_it_slides_in(string leaveBy)
    {
        using var play = new UIGamePlayRig(0);
        var control = play.Board.Control;
        var game = play.Game;
        UIGameUndoTests.PlayPair(play);
        if (leaveBy == "Exit")
        {
            play.Press(Key.P);
            play.RunSeconds(0.7f);
            TapPanel(play, control.uiPause.GameObject, "Home");
        }
        else
        {
            control.ShowNoMatch();
            play.RunSeconds(0.7f);
            TapPanel(play, control.uiNoMatch!.GameObject, "GiveUp");
        }
        play.Board.Rig.RunUntil(() => control.uiLevel.IsShow() && !game.IsShow());

        var user = DataUser.Instance!.GetUserData();
        int hints = user.hints, shuffles = user.shuffles;
        control.uiLevel.LevelItemClickCallback(0);
        Action[] requests = [() => play.Press(Key.H), () => play.Press(Key.S), () => play.Press(Key.P), () => play.Press(Key.Z, control: true)];
        // The board takes requests 0.4 s after its top layer began to slide in; until then it takes none.
        int requested = 0;
        double? topStarted = null;
        for (int frame = 0; frame < 600 && !(GameTime.Time - topStarted >= 0.35); frame++)
        {
            if (game.IsShow()) Assert.False(game.mUndoButton.Interactable, $"undo is lit at frame {frame} of the new board");
            if (topStarted is null && game.mTotalLayers > 0 && game.mBoardLayerAnimations[game.mTotalLayers - 1].IsPlaying) topStarted = GameTime.Time;
            if (game.IsShow() && game.mBoardLayerAnimations.Any(a => a.IsPlaying))
            {
                requests[requested++ % requests.Length]();
                Assert.Equal((hints, shuffles, false), (user.hints, user.shuffles, control.uiPause.IsShow()));
            }
            else play.Board.Rig.Host.RunFrame();
        }
        Assert.True(requested >= requests.Length, "the new board never slid in");
        play.RunSeconds(2);
        Assert.True(game.mReadyToControl);
        Assert.False(game.mUndoButton.Interactable, "undo is lit on the new board");
    }

    private static void TapPanel(UIGamePlayRig play, GameObject dialog, string name)
    {
        play.Board.Rig.Backend.Tap(dialog.Find("Panel/" + name)!.Transform.Position);
        play.RunSeconds(1);
    }
}
