namespace Mahjong.Game.Board;

/// <summary>The board screen of a daily challenge.</summary>
public class UIGameChallenge : UIGame
{
}
