using Mahjong.Engine.Scene;
using Mahjong.Game.Art;
using Mahjong.Game.Levels;
using Mahjong.Game.Sound;
using Mahjong.Game.UI;

namespace Mahjong.Game;

/// <summary>
/// Every start of the game, the window's, the tools', the benchmarks' and the tests': a new scene, the art
/// registered and the main scene built in it with all its screens. The scene touches no window, so a host
/// over any backend can be made before or after.
/// </summary>
public static class GameBoot
{
    /// <summary>The scene to play on, without a launch's warm-up and sounds.</summary>
    public static (Scene Scene, UIControl Control) Build() => Build(launching: false, null, _ => { });

    /// <summary>As a launch starts: also the warm-up's workers begun and the sounds registered, both using
    /// the art cache when there is one. Each step's name is told to stepDone once it has run.</summary>
    public static (Scene Scene, UIControl Control) Launch(ArtCache? cache, Action<string>? stepDone = null) =>
        Build(launching: true, cache, stepDone ?? (_ => { }));

    private static (Scene Scene, UIControl Control) Build(bool launching, ArtCache? cache, Action<string> stepDone)
    {
        var scene = new Scene();
        GameContent.RegisterArt(new ArtCatalog(LevelPreviews.Normal, LevelPreviews.Daily));
        stepDone("art catalog");
        if (launching)
        {
            StartUpWarmUp.Begin(GameContent.Art!, cache);
            stepDone("warm-up begun");
            GameSounds.Register(cache);
            stepDone("sound catalog");
        }
        var control = MainScene.Build();
        stepDone("main scene");
        return (scene, control);
    }
}
