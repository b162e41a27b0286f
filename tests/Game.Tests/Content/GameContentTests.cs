using Mahjong.Engine.Content;
using Mahjong.Game;
using Mahjong.Game.Art;

namespace Mahjong.GameTests.Content;

public class GameContentTests
{
    [Fact]
    public void Pictures_are_served_by_path_and_folder_without_drawing_them_first()
    {
        GameContent.RegisterArt(new ArtCatalog(_ => null, _ => null, 373));

        var faces = Resources.LoadAllSprites("Mahjong/Mahjong0");
        Assert.InRange(faces.Count, 30, 42);
        Assert.Same(faces[3], Resources.LoadSprite(ArtCatalog.TileSetFolder(0) + "/03"));

        var previews = Resources.LoadAllSprites(ArtCatalog.NormalLevelViewFolder(9));
        Assert.Equal(180, previews.Count);
        Assert.True(previews[0].Size.X > 0);
        Assert.All(previews, p => Assert.False(p.Texture.IsGenerated));
        Assert.Equal(373, Resources.LoadAllSprites(ArtCatalog.DailyLevelViewFolder).Count);
    }

    [Fact]
    public void Start_up_draws_the_set_in_use_and_the_home_set_and_a_chosen_set_is_drawn_before_its_board()
    {
        GameContent.RegisterArt(new ArtCatalog(_ => null, _ => null, 373));
        GameContent.PreloadStartupArt(backgroundId: 4, tileSetId: 6, cache: null);
        bool Drawn(int set) => Resources.LoadAllSprites(ArtCatalog.TileSetFolder(set)).All(s => s.Texture.IsGenerated);
        bool Untouched(int set) => Resources.LoadAllSprites(ArtCatalog.TileSetFolder(set)).All(s => !s.Texture.IsGenerated);
        Assert.True(Drawn(6));
        Assert.True(Drawn(0));
        Assert.All(new[] { 1, 2, 3, 4, 5, 7, 8 }, set => Assert.True(Untouched(set)));
        Assert.True(Resources.LoadSprite($"{ArtCatalog.BackgroundFolder}/04")!.Texture.IsGenerated);
        Assert.False(Resources.LoadSprite($"{ArtCatalog.BackgroundFolder}/05")!.Texture.IsGenerated);

        var first = Resources.LoadSprite(ArtCatalog.TileSetFolder(6) + "/00")!.Texture.Image;
        GameContent.PreloadTileSet(3, cache: null);
        Assert.True(Drawn(3));
        Assert.True(Untouched(2));
        GameContent.PreloadTileSet(6, cache: null);
        Assert.Same(first, Resources.LoadSprite(ArtCatalog.TileSetFolder(6) + "/00")!.Texture.Image);
    }

    [Fact]
    public void Each_tile_set_is_cached_under_its_own_key_so_start_up_reads_only_the_sets_it_shows()
    {
        string folder = Path.Combine(Path.GetTempPath(), "art-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cache = new ArtCache(folder, "test");
            GameContent.RegisterArt(new ArtCatalog(_ => null, _ => null, 373));
            GameContent.PreloadStartupArt(backgroundId: 2, tileSetId: 5, cache);
            var files = Directory.GetFiles(Path.Combine(folder, "art-test")).Select(Path.GetFileName).Order();
            Assert.Equal(["background-2.rgba", "tileset-0.rgba", "tileset-5.rgba"], files);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A set the art cache holds is not kept in memory ahead of its board: each face is read from the
    /// cache as it is first shown, and one whose pixels were garbled there is drawn again instead.</summary>
    [Fact]
    public void A_set_the_cache_holds_is_read_face_by_face_and_a_damaged_face_is_drawn_again()
    {
        string folder = Path.Combine(Path.GetTempPath(), "art-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cache = new ArtCache(folder, "test");
            var catalog = new ArtCatalog(_ => null, _ => null, 373);
            GameContent.RegisterArt(catalog);
            GameContent.PreloadTileSet(5, cache);
            var faces = Resources.LoadAllSprites(ArtCatalog.TileSetFolder(5));
            Assert.All(faces, f => Assert.False(f.Texture.IsGenerated));
            var entries = catalog.Under(ArtCatalog.TileSetFolder(5));
            var third = entries[3].Generate().Rgba;
            Assert.Equal(third, faces[3].Texture.Image.Rgba);
            Assert.Equal(entries[^1].Generate().Rgba, faces[^1].Texture.Image.Rgba);

            string file = Path.Combine(folder, "art-test", "tileset-5.rgba");
            var bytes = File.ReadAllBytes(file);
            long at = 8 + 3 * (16 + third.Length) + 16 + third.Length / 2;
            bytes[at] ^= 0x5A;
            File.WriteAllBytes(file, bytes);
            GameContent.RegisterArt(new ArtCatalog(_ => null, _ => null, 373));
            GameContent.PreloadTileSet(5, cache);
            var again = Resources.LoadAllSprites(ArtCatalog.TileSetFolder(5));
            Assert.False(again[3].Texture.IsGenerated);
            Assert.Equal(third, again[3].Texture.Image.Rgba);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
