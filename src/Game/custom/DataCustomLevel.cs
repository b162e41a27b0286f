namespace Mahjong.Game.Custom;

/// <summary>The best result on one custom board, found by the board's key: stars 1–3 and seconds.</summary>
public sealed class DataCustomLevel
{
    public string key = "";
    public int levelStars;
    public int levelTime;
}
