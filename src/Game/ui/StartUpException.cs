namespace Mahjong.Game.UI;

/// <summary>A start-up step found something the game cannot run without; the message is for the player.</summary>
public sealed class StartUpException(string message) : Exception(message);
