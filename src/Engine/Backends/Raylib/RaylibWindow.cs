using System.Numerics;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Mahjong.Engine.UI.Color;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// The game's desktop window: resizable, high-DPI aware, F11 for full screen. The game's area takes the whole
/// width of the window, however wide; a much taller window shows bars in the letterbox colour above and below it.
/// </summary>
public sealed class RaylibWindow : IBackend
{
    /// <summary>The narrowest shape (width / height) the game's area takes.</summary>
    private const float NarrowestAspect = 9f / 21f;

    private readonly FramePacer pacer = new();
    private readonly FrameRecorder recorder = new();
    private readonly FramePhases phases = new();
    private readonly FrameStats stats;
    private readonly NextFrameScreenshot screenshot = new();
    private readonly PictureMemory pictureMemory;
    private readonly RaylibRenderer renderer;
    private readonly ChangedAreaPresenter presenter;
    private readonly WindowInput windowInput;
    private readonly WindowIcon icon;
    private readonly AudioAfterFirstFrame audio = new();
    private readonly WindowPlacementStore? placementStore;
    private readonly RaylibWindowPlace place = new();
    private readonly CloseSignal closeSignal = new();
    private bool hadFocus, handCursor, lastFrameShown;

    /// <param name="memory">Where the window's placement is restored from at open and remembered at close; null to do neither.</param>
    /// <param name="screen">The screen's size when known before the window exists, for the default size.</param>
    public RaylibWindow(string title, Task<PixelImage?>? icon = null, Vector2? size = null, WindowPlacementStore? memory = null, Vector2? screen = null)
    {
        var remembered = memory?.Load();
        pictureMemory = new PictureMemory();
        renderer = new RaylibRenderer(pictureMemory);
        stats = new FrameStats(phases);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        // Opened at the size it is about to be given: a window resized after opening draws its first frame
        // at the old size, a shrunken picture in one corner.
        var (openWidth, openHeight) = WindowPlacement.OpeningSize(remembered, size is { } s ? ((int)s.X, (int)s.Y) : null, ((int)(screen?.X ?? 0), (int)(screen?.Y ?? 0)));
        RL.InitWindow(openWidth, openHeight, title);
        RL.SetExitKey(KeyboardKey.Null);
        X11WindowLoss.Watch();
        RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        placementStore = memory;
        var wanted = size ?? DefaultSize();
        place.Apply(remembered?.FitTo(RaylibWindowPlace.Monitors()) ?? WindowPlacement.Centred((int)wanted.X, (int)wanted.Y, RaylibWindowPlace.CurrentMonitor()));
        this.icon = new WindowIcon(icon);
        // The pacer sleeps between frames instead.
        RL.SetTargetFPS(0);
        presenter = new ChangedAreaPresenter(renderer, recorder, phases, screenshot);
        windowInput = new WindowInput();
        pacer.StartTiming();
    }

    public Color LetterboxColor
    {
        get => presenter.LetterboxColor;
        set => presenter.LetterboxColor = value;
    }

    /// <inheritdoc cref="FramePacer.FixedFrameSeconds"/>
    public float? FixedFrameSeconds
    {
        get => pacer.FixedFrameSeconds;
        set => pacer.FixedFrameSeconds = value;
    }

    /// <summary>When set, prints once a second how many frames ran and how many were drawn (for measuring).</summary>
    public bool PrintFrameStats { get; set; }

    public bool ShouldClose => RL.WindowShouldClose() || closeSignal.Raised || X11WindowLoss.Lost;
    public Vector2 ScreenPixels { get; private set; }
    public PixelRect WindowArea { get; private set; }
    public bool InBackground { get; private set; }
    public IAudioDevice Audio => audio.Device;
    /// <summary>The size in pixels of the frame last drawn.</summary>
    public (int Width, int Height) FramePixels => presenter.FramePixels;
    /// <summary>The game draws into a recording; <see cref="EndFrame"/> draws only what changed.</summary>
    public IRenderer Renderer => recorder;

    private static Vector2 DefaultSize()
    {
        int monitor = RL.GetCurrentMonitor();
        var (w, h) = WindowPlacement.DefaultSize(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        return new Vector2(w, h);
    }

    public float BeginFrame(InputState input)
    {
        audio.OpenOnceShown(lastFrameShown);
        icon.SetOnceDrawn();
        if (RL.IsWindowFocused()) hadFocus = true;
        // A window that never had focus (a display without a window manager) is not in the background.
        InBackground = RL.IsWindowMinimized() || (hadFocus && !RL.IsWindowFocused());

        var area = GameArea();
        renderer.Offset = new Vector2(area.X, area.Y);
        ScreenPixels = new Vector2(area.Width, area.Height);
        WindowArea = new PixelRect(-area.X, -area.Y, RL.GetScreenWidth(), RL.GetScreenHeight());

        windowInput.TakeEvents(input, area);
        if (input.KeysPressed.Contains(Key.F11)) place.ToggleFullScreen();
        windowInput.TakeDroppedFiles(input);

        double now = pacer.Now;
        float dt = pacer.BeginFrame(now);
        // Events left for the next frames bring it round at once.
        if (input.PointerEvents.Count > 0 || input.PointerHeld || input.KeysRepeated.Count > 0 || input.MouseBackPressed || windowInput.HasPending)
        {
            pacer.NoteActivity(now);
            pictureMemory.NoteInput(now);
        }

        recorder.BeginFrame();
        return dt;
    }

    /// <summary>
    /// Redraws the parts of the kept frame that changed and shows it; when nothing changed it only reads input
    /// (and every few seconds shows the kept frame again). Either way it then waits for the next frame's turn.
    /// </summary>
    public void EndFrame()
    {
        phases.Mark(FramePhases.Scene);
        presenter.NoteWindowChanges();
        var window = WindowArea;
        var changed = recorder.ChangedAreas(window);
        var stillChanged = recorder.ChangedStillAreas(window);
        phases.Mark(FramePhases.Compare);
        presenter.WholeWindowIfStale(changed, stillChanged, window);
        bool draw = changed.Count > 0;
        double now = pacer.Now;
        if (draw)
        {
            pacer.NoteActivity(now);
            pictureMemory.NoteRedraw(changed, window, now);
        }
        pictureMemory.GiveBackWhenStill(now);
        presenter.Show(changed, stillChanged, window, now);
        recorder.MarkShown();
        phases.Mark(FramePhases.Show);
        if (PrintFrameStats) stats.Count(draw, pacer.Now);
        lastFrameShown = true;
        pacer.WaitForNextFrame();
        phases.Mark(FramePhases.Wait);
    }

    public void ShowHandCursor(bool hand)
    {
        if (hand == handCursor) return;
        handCursor = hand;
        RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Saves the next finished frame as a PNG file.</summary>
    public void RequestScreenshot(string path) => screenshot.Request(path);

    private PixelRect GameArea()
    {
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        int gh = (float)w / Math.Max(1, h) < NarrowestAspect ? (int)MathF.Round(w / NarrowestAspect) : h;
        return new PixelRect(0, (h - gh) / 2, w, gh);
    }

    public void Dispose()
    {
        // A window destroyed from outside has no place left to remember: the one remembered before stays.
        if (placementStore is not null && !X11WindowLoss.Lost && place.Current() is { } last) placementStore.Save(last);
        closeSignal.Dispose();
        audio.Dispose();
        presenter.Dispose();
        renderer.UnloadAll();
        RL.CloseWindow();
    }
}
