/*
 * Fixes the sample rate and converts seconds, MIDI notes and decibels for the renderers.
 */
namespace Mahjong.Game.Sound;

/// <summary>The synthesiser's shared sample rate and unit conversions.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Note 69 gives 440 Hz and 81, twelve higher, 880.
    /// </summary>
    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static float DbToGain(double db) => (float)Math.Pow(10, db / 20);
}
