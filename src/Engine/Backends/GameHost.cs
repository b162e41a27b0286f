using Mahjong.Engine.Audio;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>
/// Drives a scene on a backend: per frame input and pointer events, the scene's frame work, audio, layout
/// and drawing; reports the app going to the background and coming back.
/// </summary>
public sealed class GameHost
{
    private readonly InputState input = new();
    private readonly DrawContext drawContext;
    private bool inBackground;

    public GameHost(IBackend backend, Scene.Scene scene)
    {
        Backend = backend;
        Scene = scene;
        drawContext = new DrawContext(backend.Renderer);
        AudioOutput.Device = backend.Audio;
        Screen.Set((int)backend.ScreenPixels.X, (int)backend.ScreenPixels.Y);
    }

    public IBackend Backend { get; }
    public Scene.Scene Scene { get; }
    public EventSystem Events { get; } = new();

    /// <summary>Runs before the scene's frame work each frame (the game's shortcut keys, for example).</summary>
    public event Action? FrameStarted;

    public void RunFrame()
    {
        float dt = Math.Min(Backend.BeginFrame(input), 0.25f);
        Input.Set(input);
        var size = Backend.ScreenPixels;
        Screen.Set((int)size.X, (int)size.Y);
        if (Backend.InBackground != inBackground)
        {
            inBackground = Backend.InBackground;
            Scene.SetApplicationPaused(inBackground);
        }
        Events.Process(Scene, input);
        FrameStarted?.Invoke();
        Scene.Tick(dt);
        Backend.Audio.Update(dt);
        CanvasWalker.Layout(Scene, size);
        drawContext.Begin(size);
        CanvasWalker.Draw(Scene, drawContext);
        Backend.EndFrame();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs until the window closes, then destroys the scene as an app does when it quits.</summary>
    public void Run()
    {
        while (!Backend.ShouldClose) RunFrame();
        Scene.DestroyAll();
    }
}
