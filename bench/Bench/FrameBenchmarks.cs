using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;

namespace Mahjong.Bench;

/// <summary>One headless frame of a canvas with 500 objects: images, a few texts, and tweens running.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene();
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var sprite = Sprite.FromImage(new PixelImage(4, 4, new byte[64]));
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject("tile" + i, root);
            go.Transform.SizeDelta = new Vector2(90, 126);
            go.Transform.AnchoredPosition = new Vector2(i % 20 * 30 - 300, i / 20 * 40 - 500);
            if (i % 50 == 0)
            {
                var text = go.AddComponent<Text>();
                text.Value = "Level " + i;
            }
            else go.AddComponent<Image>().Sprite = sprite;
            if (i % 10 == 0) go.Transform.TweenScale(1.2f, 1000f);
        }
        host = new GameHost(new HeadlessBackend(), scene);
        host.RunFrames(3);
    }

    [Benchmark]
    public void HeadlessFrameOf500Objects() => host.RunFrame();
}
