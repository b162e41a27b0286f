using Mahjong.Game.Sound;

namespace Mahjong.GameTests.Sound;

public sealed class SoundCatalogTests
{
    [Fact]
    public void Catalog_lists_every_clip_once_with_the_music_as_its_only_loop()
    {
        var paths = SoundCatalog.All.Select(e => e.Path).ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.Contains("Sound/btn_onclick", paths);
        Assert.Equal(3, SoundCatalog.LevelStars.Count);
        Assert.Equal(3, SoundCatalog.DailyRewards.Count);
        Assert.All(SoundCatalog.LevelStars.Concat(SoundCatalog.DailyRewards), p => Assert.Contains(p, paths));
        // Twelve effects, three stars, three reward rows, the click and the music.
        Assert.Equal(20, paths.Count);
        Assert.Equal([SoundCatalog.Music], SoundCatalog.All.Where(e => e.Loops).Select(e => e.Path));
    }

    [Fact]
    public void Find_returns_the_entry_or_null()
    {
        Assert.Same(SoundCatalog.All[0], SoundCatalog.Find(SoundCatalog.All[0].Path));
        Assert.Null(SoundCatalog.Find("Sound/nothing"));
    }

    [Fact]
    public void Clips_are_named_after_their_paths()
    {
        var entry = SoundCatalog.Find(SoundCatalog.MahjongSelect)!;
        Assert.Equal(SoundCatalog.MahjongSelect, entry.Generate().Name);
    }
}
