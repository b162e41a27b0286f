/*
 * Renders the looping music by placing notes on a stereo bus with a reverb send, then adding the
 * room and converting the result to a clip. Per-instrument caches let repeated notes share one
 * rendered buffer, while pad and bass run under all the bars. Each section then adds its melody
 * from a text score, and the last two add harp and percussion. The reverb comes last because it
 * reads the finished send.
 */
using Mahjong.Engine.Content;

namespace Mahjong.Game.Sound;

/// <summary>
/// The background music: a slow pentatonic piece in three sections (zither verse, flute bridge, bell
/// return) over a soft pad, 72 s long. Everything wraps at the end, so the loop has no seam.
/// </summary>
internal static class MusicTrack
{
    private const double BeatSeconds = 0.75;
    private const double EighthSeconds = BeatSeconds / 2;
    private const int BarsPerSection = 8;
    private const int Sections = 3;
    private const double BarSeconds = Score.EighthsPerBar * EighthSeconds;

    /// <summary>
    /// 3 sections of 8 bars at 3 s a bar (eight eighths of 0.375 s) make 72 s.
    /// </summary>
    public const double LengthSeconds = Sections * BarsPerSection * BarSeconds;

    private static readonly Chord[] VerseChords =
        [Chord.D, Chord.Bm, Chord.G, Chord.Asus, Chord.D, Chord.Bm, Chord.G, Chord.Asus];
    private static readonly Chord[] BridgeChords =
        [Chord.G, Chord.Asus, Chord.FSharpM, Chord.Bm, Chord.G, Chord.Asus, Chord.Bm, Chord.Asus];

    /// <summary>
    /// Each item is degree:eighths, with - for a rest; every bar adds up to eight eighths and each
    /// melody fills eight bars.
    /// </summary>
    private const string VerseMelody =
        "5:3 6:1 7:2 5:2 | 4:4 3:2 4:2 | 6:3 5:1 4:2 6:2 | 3:6 -:2 | 7:3 8:1 7:2 5:2 | 6:2 5:2 4:4 | 4:2 6:2 5:2 4:1 3:1 | 5:6 -:2";
    private const string BridgeMelody =
        "9:4 8:2 6:2 | 8:6 6:2 | 7:4 6:2 7:2 | 6:2 5:2 4:4 | 6:3 8:1 9:4 | 10:4 9:2 8:2 | 7:2 8:2 9:4 | 8:6 -:2";
    private const string ReturnMelody =
        "5:2 6:1 7:1 8:2 7:2 | 9:4 8:2 7:2 | 6:3 5:1 4:2 6:2 | 3:4 5:4 | 7:3 8:1 7:2 5:2 | 6:2 5:2 4:4 | 4:2 3:2 1:2 2:2 | 0:6 -:2";

    public static SoundClip Render(string name)
    {
        var bus = new StereoBus(Synth.Samples(LengthSeconds));
        // The zither plays degrees down to -5 in the return, so adding 200 keeps the seed positive
        // (195 there).
        var zither = new RenderCache<(int Degree, int Eighths)>(k =>
            PluckedString.Render(Pentatonic.Hz(k.Degree), k.Eighths * EighthSeconds + 1.4, 0.45, 1.8, seed: (uint)(k.Degree + 200)));
        var harp = new RenderCache<int>(midi => PluckedString.Render(Synth.MidiToHz(midi), 1.6, 0.3, 1.3, seed: (uint)midi));
        var flute = new RenderCache<(int Degree, int Eighths)>(k =>
            Flute.Render(Pentatonic.Hz(k.Degree), k.Eighths * EighthSeconds + 0.25, seed: (uint)k.Degree));
        // Keyed by degree alone: bells ring for 2.2 s whatever length the score gives.
        var bell = new RenderCache<int>(degree => Bell.Render(Pentatonic.Hz(degree), 2.2, 0.25, 0.7));
        // Pads outlast their bar by 1.2 s so neighbouring chords overlap. Chord equality compares
        // its arrays by reference, so reuse depends on the shared static chords.
        var pad = new RenderCache<Chord>(chord => Pad.Render(chord.Pad, BarSeconds + 1.2, 0.9, 1.2));
        var knock = WoodBlock.Render(Pentatonic.Hz(9), 0.12, 0.02, seed: 300);
        var drum = SoftDrum.Render(Synth.MidiToHz(38), 0.9, 0.25);

        // One chord per bar, 24 in all; each progression must hold eight, or the chords drift from
        // the melodies.
        Chord[] chords = [.. VerseChords, .. BridgeChords, .. VerseChords];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            bus.Add(pad.Get(chords[bar]), At(bar, 0), 0.035f, 0, 0.5f);
            bus.Add(harp.Get(chords[bar].Bass), At(bar, 0), 0.3f, 0, 0.2f);
        }

        // Verse: the zither alone over the pad, with a grace note flicking into each long note.
        foreach (var note in Score.Parse(VerseMelody))
        {
            // The grace note is one degree higher and 0.07 s early. The opening note is three
            // eighths long, so its grace note starts at a negative offset and relies on the bus
            // wrapping it to the loop's end.
            if (note.LengthEighths >= 3)
                bus.Add(zither.Get((note.Degree + 1, 1)), At(0, note.StartEighth) - Synth.Samples(0.07), 0.2f, -0.2f, 0.4f);
            bus.Add(zither.Get((note.Degree, note.LengthEighths)), At(0, note.StartEighth), 0.5f, -0.2f, 0.4f);
        }

        // Bridge: the flute sings while the harp walks the chords in eighths and the wood keeps time.
        foreach (var note in Score.Parse(BridgeMelody))
            bus.Add(flute.Get((note.Degree, note.LengthEighths)), At(BarsPerSection, note.StartEighth), 0.2f, 0.15f, 0.6f);
        AddArpeggio(bus, harp, BridgeChords, BarsPerSection, stepEighths: 1);
        AddPercussion(bus, knock, drum, BarsPerSection);

        // Return: the verse tune again on bells, shadowed an octave down by the zither, thinning to the loop.
        foreach (var note in Score.Parse(ReturnMelody))
        {
            bus.Add(bell.Get(note.Degree), At(2 * BarsPerSection, note.StartEighth), 0.3f, -0.1f, 0.5f);
            bus.Add(zither.Get((note.Degree - 5, note.LengthEighths)), At(2 * BarsPerSection, note.StartEighth), 0.2f, 0.25f, 0.3f);
        }
        // Only six bars of harp, so the last two thin out before the loop restarts; the percussion
        // below still plays all eight.
        AddArpeggio(bus, harp, VerseChords[..6], 2 * BarsPerSection, stepEighths: 2);
        AddPercussion(bus, knock, drum, 2 * BarsPerSection);

        return Finish(name, bus);
    }

    private static void AddArpeggio(StereoBus bus, RenderCache<int> harp, Chord[] chords, int firstBar, int stepEighths)
    {
        // Indexes into the four arpeggio notes, one per eighth of the bar. With a step of 2 only
        // entries 0, 2, 4 and 6 are used, so chord D gives 62, 69, 69, 69.
        int[] walk = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int bar = 0; bar < chords.Length; bar++)
            for (int eighth = 0; eighth < Score.EighthsPerBar; eighth += stepEighths)
            {
                float accent = eighth == 0 ? 1f : 0.75f;
                float pan = eighth % 4 == 0 ? 0.4f : 0.25f;
                bus.Add(harp.Get(chords[bar].Arpeggio[walk[eighth]]), At(firstBar + bar, eighth), 0.13f * accent, pan, 0.5f);
            }
    }

    private static void AddPercussion(StereoBus bus, float[] knock, float[] drum, int firstBar)
    {
        for (int bar = 0; bar < BarsPerSection; bar++)
        {
            // The drum falls on every other bar, while the knocks answer each other off the beat
            // from opposite sides.
            if (bar % 2 == 0) bus.Add(drum, At(firstBar + bar, 0), 0.22f, 0, 0.3f);
            bus.Add(knock, At(firstBar + bar, 3), 0.05f, -0.3f, 0.4f);
            bus.Add(knock, At(firstBar + bar, 7), 0.035f, 0.3f, 0.4f);
        }
    }

    private static SoundClip Finish(string name, StereoBus bus)
    {
        const double tailSeconds = 4;
        // The last 4 s of the send run through the reverb first, so its delay lines are already
        // ringing when the loop begins. Nothing may be added to the bus after this.
        LoopedRoom.AddTo(bus.ReverbSend, bus.Left, bus.Right, wet: 1.6f, size: 0.75f, damping: 0.45f, tailSeconds);
        return ClipMaker.Stereo(name, bus.Left, bus.Right, levelDb: -3);
    }

    /// <summary>
    /// The eighth may run past its bar, as score positions count from the section's start: At(8,
    /// 12) is 24 + 4.5 = 28.5 s.
    /// </summary>
    private static int At(int bar, int eighth) => Synth.Samples(bar * BarSeconds + eighth * EighthSeconds);
}
