using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;

namespace Mahjong.Game.Sound;

/// <summary>The game's sounds as resources by path; each clip is synthesised the first time it is loaded.</summary>
public static class GameSounds
{
    public static void Register()
    {
        foreach (var entry in SoundCatalog.All) Resources.RegisterSound(entry.Path, entry.Generate);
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
