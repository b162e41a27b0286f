using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

/// <summary>A fresh scene with one canvas on a headless screen, driven frame by frame through the host.</summary>
internal sealed class UiRig
{
    public UiRig(int width = 720, int height = 1280, Vector2? referenceResolution = null)
    {
        Scene = new Scene();
        Backend = new HeadlessBackend(width, height);
        Canvas = new GameObject("Canvas", null, Scene);
        Canvas.AddComponent<Canvas>();
        if (referenceResolution is { } reference) Canvas.AddComponent<CanvasScaler>().ReferenceResolution = reference;
        Host = new GameHost(Backend, Scene);
    }

    public Scene Scene { get; }
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public GameObject Canvas { get; }

    /// <summary>Runs frames until the input script is used up, then the given number more.</summary>
    public void RunScript(int extraFrames = 0)
    {
        while (Backend.PendingFrames > 0) Host.RunFrame();
        Host.RunFrames(extraFrames);
    }

    public GameObject Add(string name, GameObject? parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var go = new GameObject(name, parent ?? Canvas, Scene);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = anchoredPosition;
        return go;
    }
}
