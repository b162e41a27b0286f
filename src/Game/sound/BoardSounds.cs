using Mahjong.Engine.Content;

namespace Mahjong.Game.Sound;

/// <summary>The sounds of the board: tiles picked, matched and refused, hints, and the board coming and going.</summary>
internal static class BoardSounds
{
    /// <summary>A tile picked up: one round wooden tock.</summary>
    public static SoundClip Select(string name)
    {
        var clip = new float[Synth.Samples(0.2)];
        Mix.Add(clip, WoodBlock.Render(Pentatonic.Hz(8), 0.15, 0.028, seed: 21), 0, 1f);
        Mix.Add(clip, WoodBlock.Render(Pentatonic.Hz(13), 0.05, 0.008, seed: 22), 0, 0.25f);
        Reverb.AddRoom(clip, wet: 1.2f, size: 0.2f);
        return ClipMaker.Mono(name, clip, levelDb: -1);
    }

    /// <summary>A pair matched: two tiles clack together, then a warm two-note chime answers.</summary>
    public static SoundClip Match(string name)
    {
        var clip = new float[Synth.Samples(0.8)];
        Mix.Add(clip, WoodBlock.Render(Pentatonic.Hz(9), 0.12, 0.022, seed: 31), 0, 0.8f);
        Mix.Add(clip, WoodBlock.Render(Pentatonic.Hz(10), 0.12, 0.02, seed: 32), 0.03, 0.7f);
        Mix.Add(clip, Bell.Render(Pentatonic.Hz(10), 0.7, 0.4, 0.22), 0.05, 0.45f);
        Mix.Add(clip, Bell.Render(Pentatonic.Hz(13), 0.7, 0.3, 0.18), 0.09, 0.3f);
        Reverb.AddRoom(clip, wet: 2f, size: 0.35f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>A blocked tile: a muted, low double knock that says "not yet" without scolding.</summary>
    public static SoundClip Lock(string name)
    {
        var clip = new float[Synth.Samples(0.26)];
        Mix.Add(clip, WoodBlock.Render(Pentatonic.Hz(1), 0.14, 0.035, seed: 41), 0, 1f);
        Mix.Add(clip, WoodBlock.Render(Pentatonic.Hz(0), 0.14, 0.03, seed: 42), 0.075, 0.6f);
        OnePole.LowPassInPlace(clip, 2500);
        return ClipMaker.Mono(name, clip, levelDb: -2);
    }

    /// <summary>A hint: two soft bells rising, with a faint echo, pointing at the pair.</summary>
    public static SoundClip Hint(string name)
    {
        var clip = new float[Synth.Samples(1.1)];
        Mix.Add(clip, Bell.Render(Pentatonic.Hz(8), 0.8, 0.35, 0.3), 0, 0.5f);
        Mix.Add(clip, Bell.Render(Pentatonic.Hz(11), 0.8, 0.35, 0.35), 0.09, 0.55f);
        FeedbackEcho.Add(clip, 0.16, 0.3f);
        Reverb.AddRoom(clip, wet: 2.5f, size: 0.45f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>No pair left: a gentle falling plucked phrase.</summary>
    public static SoundClip NoMatch(string name)
    {
        var clip = new float[Synth.Samples(1.5)];
        int[] falling = [4, 3, 2, 0];
        for (int i = 0; i < falling.Length; i++)
            Mix.Add(clip, PluckedString.Render(Pentatonic.Hz(falling[i]), 1.0, 0.35, 0.9, seed: (uint)(51 + i)), 0.17 * i, i == 3 ? 0.8f : 0.6f);
        Reverb.AddRoom(clip, wet: 2f, size: 0.5f);
        return ClipMaker.Mono(name, clip);
    }

    /// <summary>A layer of the board glides in and settles with a light tap.</summary>
    public static SoundClip BoardIn(string name)
    {
        var clip = new float[Synth.Samples(0.45)];
        Mix.Add(clip, Whoosh.Render(0.32, 300, 1600, 0.75, seed: 61), 0, 1f);
        Mix.Add(clip, WoodBlock.Render(Pentatonic.Hz(3), 0.12, 0.02, seed: 62), 0.26, 0.35f);
        OnePole.LowPassInPlace(clip, 4000);
        return ClipMaker.Mono(name, clip, levelDb: -3);
    }

    /// <summary>The board sweeps away.</summary>
    public static SoundClip BoardOut(string name)
    {
        var clip = Whoosh.Render(0.5, 1500, 250, 0.3, seed: 71);
        OnePole.LowPassInPlace(clip, 4000);
        return ClipMaker.Mono(name, clip, levelDb: -3);
    }
}
