using Mahjong.Game.UI;

namespace Mahjong.Game.Board;

/// <summary>The board screen of a normal level.</summary>
public class UIGame : UIDialog
{
    public override void DoClose() { }

    /// <summary>Re-skins the tiles with the tile set in use.</summary>
    public virtual void UpdateAllMahjongsSuit() { }

    /// <summary>Shows the player's hint count.</summary>
    public virtual void UpdateHintsNum() { }

    public virtual void Shuffle() { }
    public virtual void ReStartGame() { }
    public virtual void GiveUpGame() { }
}
