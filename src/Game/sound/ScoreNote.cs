namespace Mahjong.Game.Sound;

/// <summary>One written note: where it starts and how long it lasts, in eighths from the phrase's start,
/// and its pentatonic degree.</summary>
internal readonly record struct ScoreNote(int StartEighth, int LengthEighths, int Degree);
