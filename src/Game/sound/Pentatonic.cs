namespace Mahjong.Game.Sound;

/// <summary>
/// D major pentatonic (D E F# A B): every melodic sound of the game uses it, so effects never clash with the
/// music that plays under them.
/// </summary>
internal static class Pentatonic
{
    /// <summary>D4; degree 0.</summary>
    public const int TonicMidi = 62;

    private static readonly int[] Steps = [0, 2, 4, 7, 9];

    /// <summary>The MIDI note of a scale degree; five degrees make an octave, negative degrees go below D4.</summary>
    public static int Midi(int degree)
    {
        int octave = (int)Math.Floor(degree / 5.0);
        return TonicMidi + 12 * octave + Steps[degree - 5 * octave];
    }

    public static double Hz(int degree) => Synth.MidiToHz(Midi(degree));
}
