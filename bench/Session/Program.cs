using Mahjong.Engine.Platform;
using Mahjong.Game.UI;

namespace Mahjong.Bench.Session;

/// <summary>
/// "Session LEVELS": the real game in its real window, played as a long sitting would go, for measuring what
/// memory a session leaves behind: LEVELS levels from the first, each won and left by the win pop-up's Next,
/// then the level grid scrolled through, the themes opened and applied, and back to the home screen. "session
/// done" on stderr marks the end; the game then stays open there until it is closed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int levels = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 20;
        // The player joins the game's own start-up once its controller exists.
        Task.Run(async () =>
        {
            while (UIControl.gUIControl is null) await Task.Delay(10);
            MainThread.Post(() => UIControl.gUIControl!.GameObject.AddComponent(new SessionPlayer(levels)));
        });
        return Mahjong.Game.Program.Main(["--level", "1", .. args.Skip(1)]);
    }
}
