using Mahjong.Engine.Content;
using Mahjong.Game.Art;
using Mahjong.Game.Levels;

namespace Mahjong.Game.Custom;

/// <summary>
/// The thumbnails of the custom boards, drawn from their layouts as the level previews are, each the first
/// time it is shown and then kept by the board's key.
/// </summary>
public static class CustomPreviews
{
    private static readonly Dictionary<string, Sprite> Drawn = [];

    public static Sprite For(CustomBoard board)
    {
        if (Drawn.TryGetValue(board.key, out var sprite)) return sprite;
        var layout = LevelLineParser.Parse(board.layout);
        var texture = new Texture(() => Raster.Draw(LevelPreview.Width, LevelPreview.Height, ArtCatalog.PreviewPixelsPerUnit,
                c => LevelPreview.Paint(c, layout)),
            (int)(LevelPreview.Width * ArtCatalog.PreviewPixelsPerUnit), (int)(LevelPreview.Height * ArtCatalog.PreviewPixelsPerUnit),
            "Custom/" + board.key);
        sprite = new Sprite(texture, ArtCatalog.PreviewPixelsPerUnit, null, texture.Name);
        Drawn[board.key] = sprite;
        return sprite;
    }

    /// <summary>Lets a deleted board's thumbnail go.</summary>
    public static void Forget(string key)
    {
        if (Drawn.Remove(key, out var sprite)) sprite.Texture.Unload();
    }
}
