using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Game.Art;

namespace Mahjong.Game.Sound;

/// <summary>The game's sounds as resources by path; each clip is synthesised the first time it is loaded.</summary>
public static class GameSounds
{
    /// <summary>Registers every clip; with a cache, the music is kept there and played from its file.</summary>
    public static void Register(ArtCache? cache = null)
    {
        foreach (var entry in SoundCatalog.All)
        {
            Func<SoundClip> make = cache is not null && entry.Loops ? () => StoredMusic.Load(entry.Path, cache, entry.Generate) : entry.Generate;
            Resources.RegisterSound(entry.Path, make);
        }
    }

    /// <summary>
    /// Synthesises every registered clip, the music first (it takes the longest). Meant for a worker thread:
    /// the resource cache lets one caller make a clip while others wait for it.
    /// </summary>
    public static void RenderAll()
    {
        foreach (var path in SoundCatalog.All.OrderByDescending(e => e.Loops).Select(e => e.Path))
        {
            try
            {
                Resources.LoadSound(path);
            }
            catch (Exception)
            {
                // The cache keeps the failure; Load reports it on the game's thread.
            }
        }
    }

    /// <summary>A clip by path, or none when it is missing or could not be made: the game then stays silent.</summary>
    public static SoundClip? Load(string path)
    {
        try
        {
            return Resources.LoadSound(path);
        }
        catch (Exception e)
        {
            Log.Error($"Sound '{path}' could not be made: {e.Message}");
            return null;
        }
    }
}
