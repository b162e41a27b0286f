using Mahjong.Engine.Content;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;
using Mahjong.Game.Data;

namespace Mahjong.Game;

/// <summary>
/// Work that start-up would otherwise do on the game's thread, begun on worker threads at launch so it
/// overlaps the window's creation and the first frames: the font, the JSON reader, and the nine tile sets.
/// </summary>
public static class StartUpWarmUp
{
    private static Task<PixelImage[]>? tileSets;

    public static void Begin(ArtCatalog art, ArtCache? cache)
    {
        var batch = TileSetEntries(art);
        // One core stays free for the game's thread, which is drawing the loading screen meanwhile.
        int threads = Math.Max(1, Environment.ProcessorCount - 1);
        tileSets = Task.Run(() => cache?.GetOrGenerate("tilesets", batch, threads) ?? ArtCatalog.GenerateAll(batch, threads));
        Task.Run(() => Fonts.Prepare(28, 32, 44, 64, 96));
        Task.Run(() => SaveJson.Deserialize<List<DataLevel>>(SaveJson.Serialize(new List<DataLevel> { new() })));
    }

    public static IReadOnlyList<ArtEntry> TileSetEntries(ArtCatalog art) =>
        Enumerable.Range(0, 9).SelectMany(s => art.Under(ArtCatalog.TileSetFolder(s))).ToList();

    /// <summary>The tile sets drawn at launch, waiting for them if need be; none when nothing was begun.</summary>
    public static PixelImage[]? TakeTileSets()
    {
        var task = tileSets;
        tileSets = null;
        return task?.GetAwaiter().GetResult();
    }
}
