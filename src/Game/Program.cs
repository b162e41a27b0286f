using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Raylib;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Art;
using Mahjong.Game.Board;
using Mahjong.Game.Custom;
using Mahjong.Game.Levels;
using Mahjong.Game.Sound;
using Mahjong.Game.UI;

namespace Mahjong.Game;

public static class Program
{
    // Apart from the usage errors' 2, so a script can tell them apart.
    public const int AlreadyOpenExitCode = 3;
    public const int CannotLockExitCode = 4;

    public static int Main(string[] args)
    {
        if (CommandLine.Run(args, Console.Out, Console.Error) is int exit) return exit;
        if (ShowOption.Parse(args, out var show, out var scratchFolder) is { } exitCode) return exitCode;
        var launch = System.Diagnostics.Stopwatch.StartNew();
        SeedArgument.Apply(args);
        // A show keeps to its scratch folder, so it runs beside the game and beside other shows.
        string saves = scratchFolder ?? DataFolder.Location;
        if (!SingleInstanceGuard.TryTake(saves, out var guard, out var lockProblem))
        {
            Console.Error.WriteLine(lockProblem is null
                ? $"Mahjong Lanterns is already open on {saves}; close it first."
                : $"Mahjong Lanterns {lockProblem}");
            return lockProblem is null ? AlreadyOpenExitCode : CannotLockExitCode;
        }
        using var heldGuard = guard;
        if (!DisplayProbe.TryFind(out var screen, out var problem))
        {
            Console.Error.WriteLine($"Mahjong Lanterns needs a display: {problem}.");
            return 1;
        }
        X11ComposeTable.LeaveEmpty();
        // Opening the window and its GL context is the longest wait before the first frame, and needs the
        // game's thread; the scene touches no window, so it is built on another thread meanwhile.
        var building = Task.Factory.StartNew(BuildScene, TaskCreationOptions.LongRunning);
        var icon = building.ContinueWith(_ => StartUpWarmUp.Icon, TaskContinuationOptions.OnlyOnRanToCompletion).Unwrap();
        using var window = new RaylibWindow("Mahjong Lanterns", icon, WindowSizeOption.Parse(args, screen),
            CommandLine.RemembersWindow(args) ? WindowPlacementStore.ForUser() : null, screen);
        window.PrintFrameStats = args.Contains("--frame-stats");
        var (scene, control) = building.GetAwaiter().GetResult();
        var host = new GameHost(window, scene);
        host.LetterboxPicture = () => control.bottomBg.Sprite;
        if (LevelArgument.TryParse(args, out int levelId)) control.StartLevelId = levelId;
        CustomArgument.Apply(args, control);
        if (show != null) ShowOption.Apply(control, show);
        if (MatchesArgument.TryParse(args, out int pairs)) control.GameObject.AddComponent<AutoMatch>().Pairs = pairs;
        Speaker.Instance?.LoadClipsInBackground();
        if (args.Contains("--timing"))
        {
            host.RunFrame();
            Console.Error.WriteLine($"first frame on screen {launch.Elapsed.TotalMilliseconds:F0} ms after Main began, drawn at {window.FramePixels.Width}x{window.FramePixels.Height}");
        }
        if (ScreenshotRequest.TryParse(args, out var shot))
        {
            bool taken = shot.Take(host, window);
            scene.DestroyAll();
            return taken ? StartUpOutcome(control) : 1;
        }
        host.Run();
        return StartUpOutcome(control);
    }

    /// <summary>The art and sound registers, the warm-up's workers and the main scene with all its screens.</summary>
    internal static (Scene Scene, UIControl Control) BuildScene()
    {
        var scene = new Scene();
        GameContent.RegisterArt(new ArtCatalog(LevelPreviews.Normal, LevelPreviews.Daily));
        StartUpWarmUp.Begin(GameContent.Art!, ArtCache.ForUser());
        GameSounds.Register(ArtCache.ForUser());
        return (scene, MainScene.Build());
    }

    /// <summary>A start-up that failed (its message is on screen and on stderr) ends with a failure code.</summary>
    private static int StartUpOutcome(UIControl control) => control.uiLoadingScene.mFailure is null ? 0 : 1;
}
