using System.Collections;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;
using Mahjong.Game.Data;

namespace Mahjong.Game;

/// <summary>
/// Work that start-up would otherwise do on the game's thread, begun on worker threads at launch so it
/// overlaps the window's creation and the first frames: the loading screen's pictures, the window icon, the
/// font, the JSON reader, and the first tile set when the art cache lacks it (the home screen shows its faces;
/// the set in use, when another, is seen to once the save says which).
/// </summary>
public static class StartUpWarmUp
{
    private static Task<PixelImage[]?>? homeTileSet;
    private static bool begun;

    /// <summary>Pictures of the loading screen: drawn first, so its first frame has only uploading to do.</summary>
    private static readonly string[] LoadingPictures = [GameContent.LoadingBackdropPath, "UI/ProgressBack", "UI/ProgressFill"];

    /// <summary>The window icon, drawn on a worker.</summary>
    public static Task<PixelImage?> Icon { get; private set; } = Task.FromResult<PixelImage?>(null);

    public static void Begin(ArtCatalog art, ArtCache? cache)
    {
        begun = true;
        // Looked up here, on the game's thread: only the drawing runs on the worker.
        var loading = LoadingPictures.Select(p => Resources.LoadSprite(p)?.Texture).OfType<Texture>().ToList();
        Task.Run(() => loading.ForEach(t => _ = t.Image));
        var icon = art.Find(ArtCatalog.AppIconPath);
        Icon = Task.Run(() => icon?.Generate());
        var faces = art.Under(ArtCatalog.TileSetFolder(0));
        // One core stays free for the game's thread, which is drawing the loading screen meanwhile.
        int threads = Math.Max(1, Environment.ProcessorCount - 1);
        // A set the art cache holds in full is read face by face as shown; only a missing one is drawn now.
        homeTileSet = Task.Run(() => GameContent.ReadFacesFromCache(0, cache) ? null : GameContent.DrawTileSet(0, faces, cache, threads));
        Task.Run(() => Fonts.Prepare(96, 28, 32, 44, 64));
        Task.Run(() => SaveJson.Deserialize<List<DataLevel>>(SaveJson.Serialize(new List<DataLevel> { new() })));
    }

    /// <summary>The first tile set drawn at launch, waiting for it if need be; none when nothing was begun or
    /// the art cache holds it.</summary>
    public static PixelImage[]? TakeHomeTileSet()
    {
        var task = homeTileSet;
        homeTileSet = null;
        return task?.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Start-up is over: once the first screen has been drawn (its pictures uploaded and their pixels let go,
    /// the loading screen's given back), one full, compacting collection hands back what start-up left behind
    /// (the art cache's read buffers, the music's rendering, those pixels), which would otherwise stay mapped
    /// until the window first sits still. Only after a launch that began the warm-up, so test runs skip it.
    /// </summary>
    public static IEnumerator GiveBackMemoryOnceShown()
    {
        if (!begun) yield break;
        begun = false;
        // The loading screen covers the first screen for one more frame, which is drawn at the end of the next.
        yield return null;
        yield return null;
        // The loading screen is gone by now; its backdrop would be drawn again should it ever come back.
        Resources.LoadSprite(GameContent.LoadingBackdropPath)?.Texture.Unload();
        MemoryGiveBack.Now(GCCollectionMode.Aggressive);
    }
}
