using Mahjong.Engine.Content;
using Mahjong.Game.Art;

namespace Mahjong.Game.Sound;

/// <summary>
/// The music, rendered once per build and kept in the cache folder beside the pictures. It plays from that
/// file a block at a time, so its 4.5 MB of packed samples stay out of the game's memory, and later starts
/// skip rendering it. Without a usable cache it is rendered and kept in memory as before.
/// </summary>
internal static class StoredMusic
{
    public static SoundClip Load(string name, ArtCache cache, Func<SoundClip> render)
    {
        string? path = cache.PathFor(Path.GetFileName(name) + ".pcm");
        if (path is not null && PackedPcmFile.Open(path) is { } stored) return new SoundClip(name, Synth.SampleRate, stored);
        var clip = render();
        if (path is null || clip.Packed is not { } packed || !PackedPcmFile.TryWrite(packed, path)) return clip;
        return PackedPcmFile.Open(path) is { } written ? new SoundClip(name, clip.SampleRate, written) : clip;
    }
}
