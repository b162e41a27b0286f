using System.Diagnostics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Platform;
using Mahjong.Game;
using Mahjong.Game.Art;

namespace Mahjong.Bench;

/// <summary>
/// Times the start-up's own work: every frame from the first until the last start-up step has run, on the
/// headless backend, so the loading bar's pace and the display's frame pacing do not count.
/// Run: dotnet run -c Release --project bench/Bench -- startup
/// </summary>
public static class StartUpTiming
{
    public static void Run()
    {
        var total = Stopwatch.StartNew();
        var data = Directory.CreateTempSubdirectory("mj-bench-").FullName;
        PreferencesStore.Current = new PreferencesStore(Path.Combine(data, "prefs"));
        var parts = new List<(string, double)>();
        var part = Stopwatch.StartNew();
        void Mark(string what) { parts.Add((what, part.Elapsed.TotalMilliseconds)); part.Restart(); }
        var (scene, control) = GameBoot.Launch(ArtCache.ForUser(), Mark);
        var host = new GameHost(new HeadlessBackend(1080, 1920), scene);
        double setup = total.Elapsed.TotalMilliseconds;

        var frames = new List<double>();
        var frame = new Stopwatch();
        while (frames.Count < 12)
        {
            frame.Restart();
            host.RunFrame();
            frames.Add(frame.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"scene set-up before the first frame: {setup:F1} ms ({string.Join(", ", parts.Select(p => $"{p.Item1} {p.Item2:F1}"))})");
        for (int i = 0; i < frames.Count; i++) Console.WriteLine($"frame {i,2} (progress after it {(i < 11 ? Math.Min(i * 10, 100) : 100),3}): {frames[i],7:F1} ms");
        Console.WriteLine($"start-up work in all: {setup + frames.Sum():F1} ms (progress {control.mLoadingProgress})");
        scene.DestroyAll();
        Directory.Delete(data, true);
    }
}
