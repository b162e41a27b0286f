namespace Mahjong.Tools.Autoplay;

/// <summary>The game did not reach the screen or state the player waited for.</summary>
public sealed class StuckException(string message) : Exception(message);
