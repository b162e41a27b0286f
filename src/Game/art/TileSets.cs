namespace Mahjong.Game.Art;

/// <summary>The nine tile sets, index = tile set id.</summary>
public static class TileSets
{
    private static readonly Lazy<IReadOnlyList<TileSet>> all = new(Build);

    public static IReadOnlyList<TileSet> All => all.Value;

    private static IReadOnlyList<TileSet> Build() =>
    [
        new TileSet("Classic", new TileStyle(Tint.Hex(0xFFFCF1), Tint.Hex(0xEDE3C8), Tint.Hex(0xF3EAD2), Tint.Hex(0x1F7A5A), Tint.Hex(0x5A4A30)),
            ClassicFaces.Create()),
    ];
}
