using BenchmarkDotNet.Attributes;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Platform;
using Mahjong.Game;

namespace Mahjong.Bench;

/// <summary>One headless frame of the real game showing a full 144-tile board (the busiest screen).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardFrameBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        PreferencesStore.Current = new PreferencesStore(Directory.CreateTempSubdirectory("mj-bench-").FullName);
        var (scene, control) = GameBoot.Build();
        host = new GameHost(new HeadlessBackend(1080, 1920), scene);
        control.StartLevelId = 1776;
        for (int i = 0; i < 2000 && !control.uiGame.mReadyToControl; i++) host.RunFrame();
        if (control.uiGame.uiMjList.Count != 144) throw new InvalidOperationException("the board did not open");
        Log.Enabled = false;
        host.RunFrames(120);
    }

    [Benchmark]
    public void FullBoardFrame() => host.RunFrame();
}
