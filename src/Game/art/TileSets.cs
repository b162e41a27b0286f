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
        new TileSet("Jade", new TileStyle(Tint.Hex(0xF4FBF3), Tint.Hex(0xD3E9D6), Tint.Hex(0xE2F0E0), Tint.Hex(0x0F5C45), Tint.Hex(0x23473A)),
            JadeFaces.Create()),
        new TileSet("Night", new TileStyle(Tint.Hex(0x2B3A78), Tint.Hex(0x141C45), Tint.Hex(0x3A4A8C), Tint.Hex(0x1A1240), Tint.Hex(0x0A0A20)),
            NightFaces.Create(), blockedShade: 0.7f),
        new TileSet("Gems", new TileStyle(Tint.Hex(0xFFFFFF), Tint.Hex(0xE4E6F0), Tint.Hex(0xECEEF6), Tint.Hex(0x4A3B8C), Tint.Hex(0x2A2250)),
            GemFaces.Create()),
        new TileSet("Fruit", new TileStyle(Tint.Hex(0xFFFDF5), Tint.Hex(0xF6E9CF), Tint.Hex(0xF7EEDC), Tint.Hex(0xD9731E), Tint.Hex(0x6A3A12)),
            FruitFaces.Create()),
        new TileSet("Sea", new TileStyle(Tint.Hex(0xF4FCFF), Tint.Hex(0xCDEBF5), Tint.Hex(0xE3F4FA), Tint.Hex(0x1769AA), Tint.Hex(0x0D3B66)),
            SeaFaces.Create()),
        new TileSet("Sweets", new TileStyle(Tint.Hex(0xFFF9FB), Tint.Hex(0xF9E1EA), Tint.Hex(0xFBEAF0), Tint.Hex(0xD9467A), Tint.Hex(0x7A1F45)),
            SweetFaces.Create()),
        new TileSet("Garden", new TileStyle(Tint.Hex(0xFFFDF6), Tint.Hex(0xF3E8D6), Tint.Hex(0xF6EEDF), Tint.Hex(0xB04A6A), Tint.Hex(0x5E2338)),
            GardenFaces.Create()),
        new TileSet("Animals", new TileStyle(Tint.Hex(0xFBFFF4), Tint.Hex(0xE4F0D2), Tint.Hex(0xEEF5E2), Tint.Hex(0x5C8A2E), Tint.Hex(0x2F4A17)),
            AnimalFaces.Create()),
    ];
}
