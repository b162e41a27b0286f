using Mahjong.Engine.Content;
using Mahjong.Game.Sound;

namespace Mahjong.GameTests.Sound;

/// <summary>Every clip of the catalog, synthesised once for all the sound tests.</summary>
public sealed class GeneratedSounds
{
    private readonly Dictionary<string, SoundClip> clips = SoundCatalog.All.ToDictionary(e => e.Path, e => e.Generate());

    public SoundClip this[string path] => clips[path];

    public static TheoryData<string> Paths => new(SoundCatalog.All.Select(e => e.Path));
}
