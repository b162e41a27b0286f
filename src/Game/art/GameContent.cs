using Mahjong.Engine.Content;

namespace Mahjong.Game.Art;

/// <summary>
/// Serves the game's generated pictures through the engine's resources by path. Sprites are cheap handles:
/// a picture is drawn the first time it is shown, except the start-up set, which is drawn in advance.
/// </summary>
public static class GameContent
{
    private static readonly Dictionary<string, Sprite> Sprites = new();
    /// <summary>Per tile set, the art cache that holds it in full: its faces are read from there one by one as
    /// they are shown, rather than all kept in memory ahead of a board.</summary>
    private static ArtCache?[] facesInCache = [];

    /// <summary>The loading screen's backdrop: the first background at a quarter of its pixels, quick to draw.</summary>
    public const string LoadingBackdropPath = "UI/LoadingBackdrop";

    public static ArtCatalog? Art { get; private set; }

    public static void RegisterArt(ArtCatalog catalog)
    {
        Art = catalog;
        Sprites.Clear();
        facesInCache = new ArtCache?[TileSets.All.Count];
        var faceIndex = new Dictionary<string, (int Set, int Index)>();
        for (int set = 0; set < facesInCache.Length; set++)
        {
            var faces = catalog.Under(ArtCatalog.TileSetFolder(set));
            for (int i = 0; i < faces.Count; i++) faceIndex[faces[i].Path] = (set, i);
        }
        var folders = new Dictionary<string, List<ArtEntry>>();
        foreach (var entry in catalog.Entries)
        {
            var sprite = faceIndex.TryGetValue(entry.Path, out var face) ? ToSprite(entry, () => FaceFromCache(face.Set, face.Index) ?? entry.Generate()) : ToSprite(entry);
            Sprites[entry.Path] = sprite;
            Resources.RegisterSprite(entry.Path, () => sprite);
            if (!folders.TryGetValue(entry.Folder, out var list)) folders[entry.Folder] = list = new List<ArtEntry>();
            list.Add(entry);
        }
        foreach (var (folder, list) in folders)
            Resources.RegisterSpriteFolder(folder, () => list.Select(e => Sprites[e.Path]).ToArray());
        var backdrop = ToSprite(new ArtEntry(LoadingBackdropPath, 720, 1280, 0.375f,
            () => Raster.Draw(720, 1280, 0.375f, c => Backgrounds.Paint(c, 0))));
        Resources.RegisterSprite(LoadingBackdropPath, () => backdrop);
    }

    /// <summary>
    /// Makes sure what start-up needs is drawn: the first tile set (the home screen shows its faces), taken
    /// from launch's warm-up when it ran, the tile set in use and the chosen background, read from the art
    /// cache when it has them. The other sets are drawn when chosen, so their pixels do not sit in memory
    /// unused.
    /// </summary>
    public static void PreloadStartupArt(int backgroundId, int tileSetId, ArtCache? cache)
    {
        if (Art is null) return;
        if (StartUpWarmUp.TakeHomeTileSet() is { } home && !ReadFacesFromCache(0, cache)) Fill(Art.Under(ArtCatalog.TileSetFolder(0)), home);
        PreloadTileSet(0, cache);
        PreloadTileSet(tileSetId, cache);
        var background = Art.Under(ArtCatalog.BackgroundFolder).Skip(backgroundId).Take(1).ToList();
        Fill(background, cache?.GetOrGenerate($"background-{backgroundId}", background) ?? ArtCatalog.GenerateAll(background));
    }

    /// <summary>
    /// Makes sure a tile set is at hand before its first board, which would otherwise draw its faces one by one
    /// on the game's thread: in the art cache, drawing it there on all cores if it is missing, its faces then
    /// read one by one as they are first shown; without a cache, drawn into memory. A set already drawn is left
    /// as it is.
    /// </summary>
    public static void PreloadTileSet(int tileSetId, ArtCache? cache)
    {
        if (Art is null || ReadFacesFromCache(tileSetId, cache)) return;
        var faces = Art.Under(ArtCatalog.TileSetFolder(tileSetId));
        if (faces.All(e => Sprites[e.Path].Texture.IsGenerated)) return;
        var pictures = DrawTileSet(tileSetId, faces, cache);
        // Just written: read back face by face like any later start, so no set waits in memory unseen.
        if (!ReadFacesFromCache(tileSetId, cache)) Fill(faces, pictures);
    }

    /// <summary>Whether the cache holds the set in full; if so its faces are read from there from now on.</summary>
    public static bool ReadFacesFromCache(int tileSetId, ArtCache? cache)
    {
        if (Art is null || cache is null || tileSetId < 0 || tileSetId >= facesInCache.Length) return false;
        if (FacesReadFromCache(tileSetId)) return true;
        if (!cache.Holds(TileSetKey(tileSetId), Art.Under(ArtCatalog.TileSetFolder(tileSetId)))) return false;
        facesInCache[tileSetId] = cache;
        return true;
    }

    /// <summary>Whether a set's faces are read from the art cache as they are shown.</summary>
    public static bool FacesReadFromCache(int tileSetId) => tileSetId >= 0 && tileSetId < facesInCache.Length && facesInCache[tileSetId] is not null;

    private static PixelImage? FaceFromCache(int tileSetId, int index) =>
        facesInCache[tileSetId]?.ReadOne(TileSetKey(tileSetId), Art!.Under(ArtCatalog.TileSetFolder(tileSetId)), index);

    private static string TileSetKey(int tileSetId) => $"tileset-{tileSetId}";

    /// <summary>The themes pop-up's thumbnails, drawn on all cores or read from the art cache as it opens.</summary>
    public static void PreloadThemeThumbnails(ArtCache? cache) => PreloadInOneGo("theme-thumbnails", ThemeThumbnails(), cache);

    /// <summary>The themes pop-up has closed: its thumbnails give back their textures until it opens again.</summary>
    public static void UnloadThemeThumbnails() => Unload(ThemeThumbnails());

    /// <summary>The cross-promotion strip's icons, drawn on all cores or read from the art cache as it shows.</summary>
    public static void PreloadAdIcons(ArtCache? cache) => PreloadInOneGo("ad-icons", Art?.Under(ArtCatalog.AdFolder) ?? [], cache);

    /// <summary>The strip has closed: its icons give back their textures until it shows again.</summary>
    public static void UnloadAdIcons() => Unload(Art?.Under(ArtCatalog.AdFolder) ?? []);

    /// <summary>Pictures about to be shown together (a grid's previews), drawn on all cores where not yet made.</summary>
    public static void DrawInOneGo(IEnumerable<Sprite> sprites)
    {
        var missing = sprites.Where(s => !s.Texture.IsGenerated).Select(s => Art?.Find(s.Name)).OfType<ArtEntry>().ToList();
        if (missing.Count > 0) Fill(missing, ArtCatalog.GenerateAll(missing));
    }

    private static List<ArtEntry> ThemeThumbnails() => Art is null ? [] :
        [.. Art.Under(ArtCatalog.BackgroundThumbnailFolder), .. Art.Under(ArtCatalog.TileSetThumbnailFolder)];

    private static void PreloadInOneGo(string cacheKey, IReadOnlyList<ArtEntry> entries, ArtCache? cache)
    {
        if (entries.All(e => Sprites[e.Path].Texture.IsGenerated)) return;
        Fill(entries, cache?.GetOrGenerate(cacheKey, entries) ?? ArtCatalog.GenerateAll(entries));
    }

    private static void Unload(IEnumerable<ArtEntry> entries)
    {
        foreach (var entry in entries) Sprites[entry.Path].Texture.Unload();
    }

    /// <summary>One tile set's faces, each set under its own key in the art cache.</summary>
    public static PixelImage[] DrawTileSet(int tileSetId, IReadOnlyList<ArtEntry> faces, ArtCache? cache, int maxThreads = -1) =>
        cache?.GetOrGenerate(TileSetKey(tileSetId), faces, maxThreads) ?? ArtCatalog.GenerateAll(faces, maxThreads);

    private static void Fill(IReadOnlyList<ArtEntry> entries, PixelImage[] pictures)
    {
        for (int i = 0; i < entries.Count && i < pictures.Length; i++)
        {
            var texture = Sprites[entries[i].Path].Texture;
            if (!texture.IsGenerated) texture.Replace(pictures[i]);
        }
    }

    private static Sprite ToSprite(ArtEntry e, Func<PixelImage>? source = null)
    {
        var texture = new Texture(source ?? e.Generate, e.PixelWidth, e.PixelHeight, e.Path);
        var border = e.Border is { } b ? new SpriteBorder(b.Left, b.Bottom, b.Right, b.Top) : SpriteBorder.None;
        return new Sprite(texture, e.PixelsPerUnit, border, e.Path);
    }
}
