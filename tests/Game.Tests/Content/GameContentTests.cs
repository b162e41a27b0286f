using Mahjong.Engine.Content;
using Mahjong.Game;
using Mahjong.Game.Art;

namespace Mahjong.GameTests.Content;

public class GameContentTests
{
    [Fact]
    public void PicturesAreServedByPathAndFolderWithoutDrawingThemFirst()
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
    public void TheStartupSetIsDrawnInAdvance()
    {
        GameContent.RegisterArt(new ArtCatalog(_ => null, _ => null, 373));
        GameContent.PreloadStartupArt(backgroundId: 4, cache: null);
        for (int set = 0; set < 9; set++)
            Assert.All(Resources.LoadAllSprites(ArtCatalog.TileSetFolder(set)), s => Assert.True(s.Texture.IsGenerated));
        Assert.True(Resources.LoadSprite($"{ArtCatalog.BackgroundFolder}/04")!.Texture.IsGenerated);
        Assert.False(Resources.LoadSprite($"{ArtCatalog.BackgroundFolder}/05")!.Texture.IsGenerated);
    }
}
