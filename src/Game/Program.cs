using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Raylib;
using Mahjong.Engine.Scene;
using Mahjong.Game.Art;

namespace Mahjong.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var scene = new Scene();
        GameContent.RegisterArt(new ArtCatalog(_ => null, _ => null));
        using var window = new RaylibWindow("Mahjong Lanterns", GameContent.Art!.Find(ArtCatalog.AppIconPath)?.Generate());
        PlaceholderScene.Build();
        var host = new GameHost(window, scene);
        if (args.Length == 2 && args[0] == "--screenshot")
        {
            host.RunFrames(30);
            window.RequestScreenshot(args[1]);
            host.RunFrame();
            return 0;
        }
        host.Run();
        return 0;
    }
}
