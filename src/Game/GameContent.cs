using Mahjong.Engine.Content;
using Mahjong.Game.Art;

namespace Mahjong.Game;

/// <summary>
/// Serves the game's generated pictures through the engine's resources by path. Sprites are cheap handles:
/// a picture is drawn the first time it is shown, except the start-up set, which is drawn in advance.
/// </summary>
public static class GameContent
{
    private static readonly Dictionary<string, Sprite> Sprites = new();

    public static ArtCatalog? Art { get; private set; }

    public static void RegisterArt(ArtCatalog catalog)
    {
        Art = catalog;
        Sprites.Clear();
        var folders = new Dictionary<string, List<ArtEntry>>();
        foreach (var entry in catalog.Entries)
        {
            var sprite = ToSprite(entry);
            Sprites[entry.Path] = sprite;
            Resources.RegisterSprite(entry.Path, () => sprite);
            if (!folders.TryGetValue(entry.Folder, out var list)) folders[entry.Folder] = list = new List<ArtEntry>();
            list.Add(entry);
        }
        foreach (var (folder, list) in folders)
            Resources.RegisterSpriteFolder(folder, () => list.Select(e => Sprites[e.Path]).ToArray());
    }

    /// <summary>Draws (or reads from the art cache) what start-up needs, all cores at once.</summary>
    public static void PreloadStartupArt(int backgroundId, ArtCache? cache)
    {
        if (Art is null) return;
        var batch = Art.Startup(backgroundId);
        var pictures = cache?.GetOrGenerate($"startup-{backgroundId}", batch) ?? ArtCatalog.GenerateAll(batch);
        for (int i = 0; i < batch.Count; i++)
        {
            var texture = Sprites[batch[i].Path].Texture;
            if (!texture.IsGenerated) texture.Replace(pictures[i]);
        }
    }

    private static Sprite ToSprite(ArtEntry e)
    {
        var texture = new Texture(e.Generate, e.PixelWidth, e.PixelHeight, e.Path);
        var border = e.Border is { } b ? new SpriteBorder(b.Left, b.Bottom, b.Right, b.Top) : SpriteBorder.None;
        return new Sprite(texture, e.PixelsPerUnit, border, e.Path);
    }
}
