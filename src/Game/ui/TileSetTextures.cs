using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Game.Art;
using Mahjong.Game.Screens;

namespace Mahjong.Game.UI;

/// <summary>
/// When tile faces take memory and when they give it back: a set is made ready as it is chosen, the set left
/// gives its textures back, and so do the faces of a board once no board shows them.
/// </summary>
internal static class TileSetTextures
{
    /// <summary>The background and tile set in use, ready before the first screen shows them.</summary>
    public static void PrepareAtStart(int backgroundId, int tileSetId) =>
        GameContent.PreloadStartupArt(backgroundId, tileSetId, ArtCache.ForUser());

    public static void Prepare(int tileSetId) => GameContent.PreloadTileSet(tileSetId, ArtCache.ForUser());

    /// <summary>The set left gives back its faces, but for the first set, whose faces the home screen shows.</summary>
    public static void GiveBackLeftSet(Sprite[] left, Sprite[] chosen, Sprite[]? firstSet)
    {
        if (left.Length == 0 || left == chosen) return;
        if (left != firstSet)
            foreach (var face in left) face.Texture.Unload();
        MemoryGiveBack.Now();
    }

    /// <summary>
    /// No board is open: the faces of the set in use give back their textures (with their mipmaps), to be read
    /// from the art cache again as the next board shows them. Without the cache they stay, as drawing them one
    /// by one would hold up that board. The home screen's fan keeps its own.
    /// </summary>
    public static void GiveBackBoardFaces(Sprite[] inUse, int tileSetId)
    {
        if (!GameContent.FacesReadFromCache(tileSetId)) return;
        var fan = UIHome.FanFaces();
        foreach (var face in inUse)
            if (!fan.Contains(face)) face.Texture.Unload();
    }
}
