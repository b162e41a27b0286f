using Mahjong.Engine.Scene;
using Mahjong.Game.UI;

namespace Mahjong.Game.Board;

/// <summary>
/// Plays a board as a player would, through the tiles' own tap handling: one matching pair of free tiles
/// every few tenths of a second, then one tile selected. Lets a screenshot show the drawer and the frame.
/// </summary>
public sealed class AutoMatch : Component
{
    private const float Pause = 0.4f;
    private float wait = Pause;

    /// <summary>Pairs still to play.</summary>
    public int Pairs { get; set; }

    private static List<UIMahjong> FreeTiles(UIGameBoard board) => board.uiMjList.FindAll(t => t.mCanMatch);

    private static UIGameBoard? ShownBoard()
    {
        var control = UIControl.gUIControl;
        if (control == null) return null;
        if (control.uiGame != null && control.uiGame.IsShow()) return control.uiGame;
        return control.uiGameChallenge != null && control.uiGameChallenge.IsShow() ? control.uiGameChallenge : null;
    }

    // The free pair the deal laid out first: taking pairs in the deal's order always clears the board, where
    // the first match found can run into a dead end on a large board.
    private static List<UIMahjong>? FirstDealtPair(List<UIMahjong> free) =>
        free.GroupBy(t => t.SuitId).Where(g => g.Count() >= 2).OrderBy(g => g.Key).Select(g => g.Take(2).ToList()).FirstOrDefault();

    protected override void Update()
    {
        // The boards are built during loading, after this component.
        if (ShownBoard() is not { mReadyToControl: true } board) return;
        wait -= GameTime.DeltaTime;
        if (wait > 0) return;
        wait = Pause;
        if (Pairs > 0 && FirstDealtPair(FreeTiles(board)) is { } pair)
        {
            Pairs--;
            pair[0].Onclick();
            pair[1].Onclick();
            if (Pairs > 0) return;
        }
        // Selected while the last pair is still on its way, so one picture shows the frame and the drawer.
        if (FreeTiles(board) is [var tile, ..]) tile.Onclick();
        Enabled = false;
    }
}
