using Mahjong.Engine.Content;

namespace Mahjong.Game.Art;

/// <summary>
/// One picture the game can load by path: its size in canvas units, how many pixels it has per unit,
/// an optional stretch border, and the pure function that draws it on demand.
/// </summary>
public sealed record ArtEntry(string Path, float WidthUnits, float HeightUnits, float PixelsPerUnit, Func<PixelImage> Generate,
    NineSlice? Border = null)
{
    public int PixelWidth => Math.Max(1, (int)MathF.Round(WidthUnits * PixelsPerUnit));
    public int PixelHeight => Math.Max(1, (int)MathF.Round(HeightUnits * PixelsPerUnit));

    /// <summary>The folder the picture belongs to ("Mahjong/Mahjong3" for "Mahjong/Mahjong3/07").</summary>
    public string Folder => Path[..Path.LastIndexOf('/')];
}
