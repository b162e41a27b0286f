namespace Mahjong.Game.Data;

/// <summary>The stored board helps; both are on at first.</summary>
public sealed class DataPlaySettingSave
{
    public bool movesLeft = true;
    public bool undo = true;
}
