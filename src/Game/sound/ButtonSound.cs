using Mahjong.Engine.Content;

namespace Mahjong.Game.Sound;

/// <summary>The click every button makes: a tiny, high wooden tick, soft enough to hear a hundred times.</summary>
internal static class ButtonSound
{
    public static SoundClip Click(string name)
    {
        var tick = WoodBlock.Render(Pentatonic.Hz(18), 0.07, 0.012, seed: 11);
        OnePole.LowPassInPlace(tick, 5000);
        return ClipMaker.Mono(name, tick, levelDb: -3);
    }
}
