namespace Mahjong.Game.Sound;

/// <summary>
/// Reads the music's written phrases: space-separated "degree:eighths" notes, "-:eighths" for a rest,
/// and "|" between bars (each bar must hold eight eighths, which catches a mistyped phrase at once).
/// </summary>
internal static class Score
{
    public const int EighthsPerBar = 8;

    public static List<ScoreNote> Parse(string phrase)
    {
        var notes = new List<ScoreNote>();
        string[] bars = phrase.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            int position = 0;
            foreach (string token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = token.Split(':');
                int length = int.Parse(parts[1]);
                if (parts[0] != "-") notes.Add(new ScoreNote(bar * EighthsPerBar + position, length, int.Parse(parts[0])));
                position += length;
            }
            if (position != EighthsPerBar)
                throw new FormatException($"Bar {bar} of \"{phrase}\" holds {position} eighths, not {EighthsPerBar}.");
        }
        return notes;
    }
}
