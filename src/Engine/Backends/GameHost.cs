using System.Numerics;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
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

    /// <summary>The picture shown in the bars around the game's area when the window has another shape.</summary>
    public Func<Sprite?>? LetterboxPicture { get; set; }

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
        Backend.ShowHandCursor(Events.OverClickable);
        FrameStarted?.Invoke();
        Scene.Tick(dt);
        Backend.Audio.Update(dt);
        DrawLetterbox(size);
        drawContext.Begin(size);
        CanvasWalker.Draw(Scene, drawContext);
        Backend.EndFrame();
    }

    /// <summary>The letterbox picture, dimmed, covering the whole window behind the game's area.</summary>
    private void DrawLetterbox(Vector2 area)
    {
        var window = Backend.WindowArea;
        if (window.Width <= area.X + 0.5f && window.Height <= area.Y + 0.5f) return;
        var sprite = LetterboxPicture?.Invoke();
        if (sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0) return;
        float scale = MathF.Max(window.Width / sprite.Size.X, window.Height / sprite.Size.Y);
        var size = sprite.Size * scale;
        var centre = new Vector2(window.X + window.Width / 2f, window.Y + window.Height / 2f);
        var min = centre - size / 2;
        var max = centre + size / 2;
        uint dim = new Color(0.45f, 0.45f, 0.5f).ToRgba32();
        ScreenVertex V(float x, float y, float u, float v) => new() { Position = new Vector2(x, y), Uv = new Vector2(u, v), Rgba = dim };
        Span<ScreenVertex> quad = stackalloc ScreenVertex[6];
        quad[0] = V(min.X, min.Y, 0, 0); quad[1] = V(max.X, min.Y, 1, 0); quad[2] = V(max.X, max.Y, 1, 1);
        quad[3] = V(min.X, min.Y, 0, 0); quad[4] = V(max.X, max.Y, 1, 1); quad[5] = V(min.X, max.Y, 0, 1);
        Backend.Renderer.DrawTriangles(sprite.Texture, quad, UI.BlendMode.Alpha);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>
    /// Runs until the window closes, then sends the app to the background (what it keeps there is kept) and
    /// destroys the scene as an app does when it quits.
    /// </summary>
    public void Run()
    {
        while (!Backend.ShouldClose) RunFrame();
        Scene.SetApplicationPaused(true);
        Scene.DestroyAll();
    }
}
