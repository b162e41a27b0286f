namespace Mahjong.Game.Sound;

/// <summary>A chord of the music: its bass note, the pad's voicing and the notes the harp walks through.</summary>
internal sealed record Chord(int Bass, int[] Pad, int[] Arpeggio)
{
    public static readonly Chord D = new(50, [50, 57, 64, 66], [62, 66, 69, 74]);
    public static readonly Chord Bm = new(47, [47, 54, 57, 62], [59, 62, 66, 71]);
    public static readonly Chord G = new(43, [43, 50, 59, 64], [59, 62, 64, 71]);
    public static readonly Chord Asus = new(45, [45, 52, 59, 62], [57, 62, 64, 69]);
    public static readonly Chord FSharpM = new(42, [42, 57, 61, 64], [54, 57, 64, 66]);
}
