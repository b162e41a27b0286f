namespace Mahjong.Rules;

/// <summary>
/// The scene side of a board: what <see cref="MahjongBoard{TTile}"/> asks of the screen that shows it.
/// </summary>
public interface IMahjongBoardHost<TTile> where TTile : class, IMahjongTile<TTile>
{
    /// <summary>Creates a tile in the layer's container at its anchor, wired to the click handler and placed.</summary>
    TTile CreateMj(int layer, int row, int column);

    /// <summary>Moves each tile, in the given order, to the first place among its siblings.</summary>
    void SetDrawOrder(List<TTile> sortedTiles);

    /// <summary>The room the fit scales the board to.</summary>
    BoardRoom FitRoom { get; }

    /// <summary>Applies a fit: at once for the first fit of a game, as tweens (when the setting allows) for a re-fit.</summary>
    void ApplyFit(BoardFit fit, bool anim);

    /// <summary>Destroys the object of a tile that has left the board.</summary>
    void DestroyMj(TTile tile);

    /// <summary>Hides the board and starts the same level again.</summary>
    void ReStartGame();

    /// <summary>Slides the dealt board in, with the board's after-show action.</summary>
    void DoShowBoard();

    /// <summary>Stops control, hides the drawer and slides the board out, then runs afterHide.</summary>
    void HideBoardThen(Action afterHide);

    /// <summary>The board takes hints, shuffles, pause and theme requests.</summary>
    bool mReadyToControl { get; }

    /// <summary>Shuffles the player has left.</summary>
    int ShufflesLeft { get; }

    /// <summary>Plays the click and opens the no-shuffles pop-up.</summary>
    void ShowNoShuffles();

    /// <summary>Spends one shuffle and refreshes the counts shown on the boards.</summary>
    void SpendShuffle();
}
