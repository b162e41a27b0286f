namespace Mahjong.Game.Data;

/// <summary>A save text that cannot be turned into the expected record, or a record that cannot be written.</summary>
public sealed class SaveFormatException(string message, Exception inner) : Exception(message, inner);
