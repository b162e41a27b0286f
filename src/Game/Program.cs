using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Raylib;
using Mahjong.Engine.Scene;

namespace Mahjong.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var scene = new Scene();
        using var window = new RaylibWindow("Mahjong Lanterns");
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
