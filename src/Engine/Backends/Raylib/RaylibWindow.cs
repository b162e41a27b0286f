using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;
using Color = Mahjong.Engine.UI.Color;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// The game's desktop window: portrait, resizable, high-DPI aware, F11 for full screen. The game's area keeps
/// a phone-like shape; a wider or much taller window shows bars in the letterbox colour around it.
/// </summary>
public sealed unsafe class RaylibWindow : IBackend
{
    /// <summary>Widest and narrowest shapes (width / height) the game's area takes.</summary>
    private const float WidestAspect = 3f / 4f, NarrowestAspect = 9f / 21f;

    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    private readonly RaylibRenderer renderer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;
    private bool hadFocus;
    private string? screenshotPath;
    private readonly WindowPlacementStore? memory;
    private readonly RaylibWindowPlace place = new();
    private readonly CloseSignal closeSignal = new();
    private readonly X11ClickWatcher? clickWatcher = X11ClickWatcher.Open();
    private bool handCursor;

    /// <param name="memory">Where the window's placement is restored from at open and remembered at close; null to do neither.</param>
    public RaylibWindow(string title, PixelImage? icon = null, Vector2? size = null, WindowPlacementStore? memory = null)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(405, 720, title);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        this.memory = memory;
        var wanted = size ?? DefaultSize();
        place.Apply(memory?.Load()?.FitTo(RaylibWindowPlace.Monitors()) ?? WindowPlacement.Centred((int)wanted.X, (int)wanted.Y, RaylibWindowPlace.CurrentMonitor()));
        if (icon is not null) SetIcon(icon);
        RL.SetTargetFPS(60);
        lastFrame = clock.Elapsed.TotalSeconds;
    }

    public Color LetterboxColor { get; set; } = new(0.08f, 0.07f, 0.09f);

    /// <summary>When set, every frame advances game time by this much whatever the clock says, so a run
    /// of N frames shows the same moment on a fast or a slow machine (screenshots); frames then follow
    /// each other as fast as they can be drawn.</summary>
    public float? FixedFrameSeconds
    {
        get => fixedFrameSeconds;
        set
        {
            fixedFrameSeconds = value;
            RL.SetTargetFPS(value is null ? 60 : 0);
        }
    }

    private float? fixedFrameSeconds;
    public bool ShouldClose => RL.WindowShouldClose() || closeSignal.Raised;
    public Vector2 ScreenPixels { get; private set; }
    public PixelRect WindowArea { get; private set; }
    public bool InBackground { get; private set; }
    /// <summary>Silent for the first frame: opening the sound device is slow, and nothing plays that early.</summary>
    public IAudioDevice Audio { get; private set; } = new SilentAudioDevice();
    private bool audioOpened, lastFrameShown;
    public IRenderer Renderer => renderer;

    /// <summary>Height 85 % of the monitor's at a 9:16 shape.</summary>
    private static Vector2 DefaultSize()
    {
        int monitorHeight = RL.GetMonitorHeight(RL.GetCurrentMonitor());
        if (monitorHeight <= 0) monitorHeight = 1280;
        float h = MathF.Round(monitorHeight * 0.85f);
        return new Vector2(MathF.Round(h * 9f / 16f), h);
    }

    public float BeginFrame(InputState input)
    {
        input.ClearFrameEvents();
        if (!audioOpened && RL.IsWindowReady() && lastFrameShown)
        {
            audioOpened = true;
            Audio.Dispose();
            Audio = RaylibAudioDevice.Open();
            AudioOutput.Device = Audio;
        }
        if (RL.IsKeyPressed(KeyboardKey.F11)) place.ToggleFullScreen();
        if (RL.IsWindowFocused()) hadFocus = true;
        // A window that never had focus (a display without a window manager) is not in the background.
        InBackground = RL.IsWindowMinimized() || (hadFocus && !RL.IsWindowFocused());

        var area = GameArea();
        renderer.Offset = new Vector2(area.X, area.Y);
        ScreenPixels = new Vector2(area.Width, area.Height);
        WindowArea = new PixelRect(-area.X, -area.Y, RL.GetScreenWidth(), RL.GetScreenHeight());

        var mouse = RL.GetMousePosition();
        input.PointerPosition = new Vector2(mouse.X - area.X, area.Height - (mouse.Y - area.Y));
        input.PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        // A press and release within one poll leave raylib's state unchanged; the watcher saw the click.
        if (clickWatcher?.TakeClick() == true && !input.PointerPressed && !input.PointerReleased && !input.PointerHeld && RL.IsCursorOnScreen())
            input.PointerPressed = input.PointerReleased = true;
        input.Wheel = RL.GetMouseWheelMove();
        input.MouseBackPressed = RL.IsMouseButtonPressed(MouseButton.Side) || RL.IsMouseButtonPressed(MouseButton.Back);
        foreach (var (key, rl) in KeyMap)
            if (RL.IsKeyPressed(rl)) input.KeysPressed.Add(key);

        double now = clock.Elapsed.TotalSeconds;
        float dt = fixedFrameSeconds ?? (float)(now - lastFrame);
        lastFrame = now;

        RL.BeginDrawing();
        RL.ClearBackground(ToRaylib(LetterboxColor));
        renderer.BeginFrame();
        return dt;
    }

    public void EndFrame()
    {
        renderer.EndFrame();
        if (screenshotPath is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            RL.ExportImage(image, screenshotPath);
            RL.UnloadImage(image);
            screenshotPath = null;
        }
        RL.EndDrawing();
        lastFrameShown = true;
    }

    public void ShowHandCursor(bool hand)
    {
        if (hand == handCursor) return;
        handCursor = hand;
        RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Saves the next finished frame as a PNG file.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    private PixelRect GameArea()
    {
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        float aspect = (float)w / Math.Max(1, h);
        int gw = w, gh = h;
        if (aspect > WidestAspect) gw = (int)MathF.Round(h * WidestAspect);
        else if (aspect < NarrowestAspect) gh = (int)MathF.Round(w / NarrowestAspect);
        return new PixelRect((w - gw) / 2, (h - gh) / 2, gw, gh);
    }

    private static void SetIcon(PixelImage icon)
    {
        var handle = GCHandle.Alloc(icon.Rgba, GCHandleType.Pinned);
        try
        {
            var image = new Image { Data = (void*)handle.AddrOfPinnedObject(), Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            RL.SetWindowIcon(image);
        }
        finally
        {
            handle.Free();
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.F11, KeyboardKey.F11), (Key.Space, KeyboardKey.Space),
            (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, KeyboardKey.A + (k - Key.A)));
        return map.ToArray();
    }

    public void Dispose()
    {
        if (memory is not null && place.Current() is { } last) memory.Save(last);
        closeSignal.Dispose();
        clickWatcher?.Dispose();
        Audio.Dispose();
        renderer.UnloadAll();
        RL.CloseWindow();
    }
}
