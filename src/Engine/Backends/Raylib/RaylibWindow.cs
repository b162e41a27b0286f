using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;
using Color = Mahjong.Engine.UI.Color;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// The game's desktop window: resizable, high-DPI aware, F11 for full screen. The game's area takes the whole
/// width of the window, however wide; a much taller window shows bars in the letterbox colour above and below it.
/// </summary>
public sealed unsafe class RaylibWindow : IBackend
{
    /// <summary>The narrowest shape (width / height) the game's area takes.</summary>
    private const float NarrowestAspect = 9f / 21f;

    /// <summary>
    /// After this long with nothing new to show and no input the loop slows to <see cref="IdleFrameRate"/>: a
    /// still screen then costs fewer walks of the scene. Game time still follows the clock, and the first
    /// change or input brings the full rate back.
    /// </summary>
    private const double IdleAfterSeconds = 0.25;
    private const int IdleFrameRate = 20;

    private const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private static readonly Dictionary<int, Key> KeyCodes = BuildKeyCodes();
    private readonly RaylibRenderer renderer = new();
    private readonly FrameRecorder recorder = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    /// <summary>The frame on screen, and the picture of its still calls that changed areas start from. Where
    /// the window's back buffer can be shown in parts, it is the frame kept, and there is no picture of it.</summary>
    private RenderTexture2D shownFrame, stillFrame;
    private readonly GlxSubBufferCopy? partialShow;
    /// <summary>The back buffer takes a new window size only at a swap, so a resized window shown in parts swaps once.</summary>
    private bool swapPending;
    private bool redrawAll = true, wasMinimised, wasFocused;
    /// <summary>A still window shows its kept frame again this often: without a compositor, a part of the
    /// window that another one covered would otherwise stay blank until something changes.</summary>
    private const double ShowAgainSeconds = 3;
    /// <summary>After this long with nothing moving, memory is handed back once, until something moves.</summary>
    private const double GiveBackAfterSeconds = 5;
    /// <summary>A frame that redraws at most this share of the window (a clock's second ticking) moves nothing
    /// a player watches.</summary>
    private const int SliverOfWindow = 100;

    private double lastFrame, nextFrame, lastActivity, lastMotion, lastShown;
    private bool gaveBack;
    private bool hadFocus;
    private string? screenshotPath;
    private readonly WindowPlacementStore? memory;
    private readonly RaylibWindowPlace place = new();
    private readonly CloseSignal closeSignal = new();
    private Task<PixelImage?>? pendingIcon;
    private readonly InputEventQueue events = new();
    /// <summary>Null where the window's events come straight from the window library.</summary>
    private readonly PolledInput? polled;
    private bool handCursor;

    /// <param name="memory">Where the window's placement is restored from at open and remembered at close; null to do neither.</param>
    /// <param name="screen">The screen's size when known before the window exists, for the default size.</param>
    public RaylibWindow(string title, Task<PixelImage?>? icon = null, Vector2? size = null, WindowPlacementStore? memory = null, Vector2? screen = null)
    {
        var remembered = memory?.Load();
        NativeHeap.KeepFreedTop();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        // Opened at the size it is about to be given: a window resized after opening draws its first frame
        // at the old size, a shrunken picture in one corner.
        var (openWidth, openHeight) = WindowPlacement.OpeningSize(remembered, size is { } s ? ((int)s.X, (int)s.Y) : null, ((int)(screen?.X ?? 0), (int)(screen?.Y ?? 0)));
        RL.InitWindow(openWidth, openHeight, title);
        RL.SetExitKey(KeyboardKey.Null);
        X11WindowLoss.Watch();
        RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        this.memory = memory;
        var wanted = size ?? DefaultSize();
        place.Apply(remembered?.FitTo(RaylibWindowPlace.Monitors()) ?? WindowPlacement.Centred((int)wanted.X, (int)wanted.Y, RaylibWindowPlace.CurrentMonitor()));
        // The icon is drawn on a worker meanwhile and set once it is ready, so it never delays the first frame.
        pendingIcon = icon;
        // Frames are paced here rather than by raylib, whose wait spins for part of every frame.
        RL.SetTargetFPS(0);
        partialShow = GlxSubBufferCopy.ForCurrentWindow();
        if (!GlfwInputHook.Install(events, KeyCodes))
        {
            Log.Warning("The window's input events cannot be reached: input is read once a frame.");
            polled = new PolledInput(events, KeyCodes);
        }
        lastFrame = clock.Elapsed.TotalSeconds;
        nextFrame = lastFrame;
    }

    public Color LetterboxColor { get; set; } = new(0.08f, 0.07f, 0.09f);

    /// <summary>When set, every frame advances game time by this much whatever the clock says, so a run
    /// of N frames shows the same moment on a fast or a slow machine (screenshots); frames then follow
    /// each other as fast as they can be drawn.</summary>
    public float? FixedFrameSeconds { get; set; }

    /// <summary>When set, prints once a second how many frames ran and how many were drawn (for measuring).</summary>
    public bool PrintFrameStats { get; set; }

    private int framesRun, framesShown;
    private double statsSince;
    private readonly FramePhases phases = new();

    public bool ShouldClose => RL.WindowShouldClose() || closeSignal.Raised || X11WindowLoss.Lost;
    public Vector2 ScreenPixels { get; private set; }
    public PixelRect WindowArea { get; private set; }
    public bool InBackground { get; private set; }
    /// <summary>Silent for the first frame: opening the sound device is slow, and nothing plays that early.</summary>
    public IAudioDevice Audio { get; private set; } = new SilentAudioDevice();
    private bool audioOpened, lastFrameShown, copiedToWindow;
    /// <summary>The changed areas of a redraw in window pixels, kept between frames.</summary>
    private readonly List<PixelRect> changedPixels = new();
    /// <summary>The size in pixels of the frame last drawn.</summary>
    public (int Width, int Height) FramePixels => (stillFrame.Texture.Width, stillFrame.Texture.Height);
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
        input.ClearFrameEvents();
        if (!audioOpened && RL.IsWindowReady() && lastFrameShown)
        {
            audioOpened = true;
            Audio.Dispose();
            Audio = RaylibAudioDevice.Open();
            AudioOutput.Device = Audio;
        }
        if (pendingIcon is { IsCompleted: true } icon)
        {
            pendingIcon = null;
            if (icon.IsCompletedSuccessfully && icon.Result is { } picture) SetIcon(picture);
        }
        if (RL.IsWindowFocused()) hadFocus = true;
        // A window that never had focus (a display without a window manager) is not in the background.
        InBackground = RL.IsWindowMinimized() || (hadFocus && !RL.IsWindowFocused());

        var area = GameArea();
        renderer.Offset = new Vector2(area.X, area.Y);
        ScreenPixels = new Vector2(area.Width, area.Height);
        WindowArea = new PixelRect(-area.X, -area.Y, RL.GetScreenWidth(), RL.GetScreenHeight());

        polled?.Read();
        events.TakeFrame(input, p => new Vector2(p.X - area.X, area.Height - (p.Y - area.Y)));
        if (input.KeysPressed.Contains(Key.F11)) place.ToggleFullScreen();
        if (RL.IsFileDropped()) ReadDroppedFiles(input.DroppedFiles);

        double now = clock.Elapsed.TotalSeconds;
        float dt = FixedFrameSeconds ?? (float)(now - lastFrame);
        lastFrame = now;
        // Events left for the next frames bring it round at once.
        if (input.PointerEvents.Count > 0 || input.PointerHeld || input.KeysRepeated.Count > 0 || input.MouseBackPressed || events.HasPending)
            lastActivity = lastMotion = now;

        recorder.BeginFrame();
        return dt;
    }

    private static void ReadDroppedFiles(List<string> paths)
    {
        var dropped = RL.LoadDroppedFiles();
        for (int i = 0; i < dropped.Count; i++)
        {
            if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)dropped.Paths[i]) is { Length: > 0 } path) paths.Add(path);
        }
        RL.UnloadDroppedFiles(dropped);
    }

    /// <summary>
    /// Redraws the parts of the kept frame that changed and shows it; when nothing changed it only reads input
    /// (and every few seconds shows the kept frame again). Either way it then waits for the next frame's turn.
    /// </summary>
    public void EndFrame()
    {
        phases.Mark(FramePhases.Scene);
        NoteWindowChanges();
        var window = WindowArea;
        var changed = recorder.ChangedAreas(window);
        var stillChanged = recorder.ChangedStillAreas(window);
        phases.Mark(FramePhases.Compare);
        if (redrawAll)
        {
            changed.Clear();
            changed.Add(window);
            stillChanged.Clear();
            stillChanged.Add(window);
        }
        bool draw = changed.Count > 0;
        double now = clock.Elapsed.TotalSeconds;
        if (draw) lastActivity = now;
        if (draw && !OnlyASliver(changed, window)) lastMotion = now;
        if (now - lastMotion < GiveBackAfterSeconds) gaveBack = false;
        else if (!gaveBack)
        {
            // The player is not watching anything move: a pause of a few milliseconds goes unseen.
            gaveBack = true;
            MemoryGiveBack.Now(GCCollectionMode.Aggressive);
        }
        if (draw || stillChanged.Count > 0) Redraw(changed, stillChanged);
        bool showAll = screenshotPath is not null || now - lastShown > ShowAgainSeconds;
        if (draw || showAll)
        {
            if (partialShow is null || swapPending) Present();
            else ShowParts(showAll ? [window] : changed);
            lastShown = now;
        }
        else RL.PollInputEvents();
        recorder.MarkShown();
        phases.Mark(FramePhases.Show);
        if (PrintFrameStats) CountFrame(draw);
        lastFrameShown = true;
        if (FixedFrameSeconds is null) WaitForNextFrame();
        phases.Mark(FramePhases.Wait);
    }

    private static bool OnlyASliver(List<PixelRect> areas, PixelRect window)
    {
        long drawn = 0;
        foreach (var area in areas) drawn += (long)area.Width * area.Height;
        return drawn * SliverOfWindow <= (long)window.Width * window.Height;
    }

    /// <summary>The kept frame is only as good as the window's last picture: a new size, a restore or
    /// regained focus (the window may have been covered) draw everything again.</summary>
    private void NoteWindowChanges()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        bool minimised = RL.IsWindowMinimized(), focused = RL.IsWindowFocused();
        if (stillFrame.Id == 0 || stillFrame.Texture.Width != width || stillFrame.Texture.Height != height)
        {
            if (shownFrame.Id != 0) RL.UnloadRenderTexture(shownFrame);
            if (stillFrame.Id != 0) RL.UnloadRenderTexture(stillFrame);
            if (partialShow is null) shownFrame = ColourTarget.Load(width, height);
            stillFrame = ColourTarget.Load(width, height);
            redrawAll = true;
            swapPending = partialShow is not null;
        }
        if ((wasMinimised && !minimised) || (focused && !wasFocused) || renderer.TakeLookChanged()) redrawAll = true;
        wasMinimised = minimised;
        wasFocused = focused;
    }

    /// <summary>
    /// Brings the still picture up to this frame's still calls, then redraws the changed areas of the kept
    /// frame: each a copy of the still picture with the live calls drawn over it. Both are drawn in the same
    /// order as the whole frame would be, so the pixels are the same as drawing it all.
    /// </summary>
    private void Redraw(List<PixelRect> areas, List<PixelRect> stillAreas)
    {
        redrawAll = false;
        float scale = RL.GetRenderWidth() / (float)Math.Max(1, RL.GetScreenWidth());
        renderer.Scale = scale;
        renderer.TargetHeight = stillFrame.Texture.Height;
        renderer.BeginFrame();
        if (stillAreas.Count > 0)
        {
            RL.BeginTextureMode(stillFrame);
            Rlgl.Scalef(scale, scale, 1);
            foreach (var area in stillAreas)
            {
                renderer.SetClip(area);
                RL.ClearBackground(ToRaylib(LetterboxColor));
                recorder.ReplayStill(renderer, area);
            }
            RL.EndTextureMode();
        }
        phases.Mark(FramePhases.Still);
        if (areas.Count > 0)
        {
            uint target = BeginKeptFrame(scale);
            // The areas do not overlap, so all the copies can go first: one switch from copying to drawing.
            int height = stillFrame.Texture.Height;
            var pixels = changedPixels;
            pixels.Clear();
            foreach (var area in areas) pixels.Add(renderer.ToPixels(area));
            if (target == 0) CopyToWindowUnblended(stillFrame.Texture, pixels);
            else
            {
                Rlgl.BindFramebuffer(GlReadFramebuffer, stillFrame.Id);
                // The framebuffers count rows from the bottom.
                foreach (var p in pixels)
                    BlitFramebuffer(p.X, height - p.Y - p.Height, p.X + p.Width, height - p.Y, p.X, height - p.Y - p.Height, p.X + p.Width, height - p.Y, GlColorBufferBit);
                Rlgl.BindFramebuffer(GlReadFramebuffer, target);
            }
            foreach (var area in areas) recorder.ReplayLive(renderer, area);
            if (partialShow is null) RL.EndTextureMode();
            else Rlgl.DrawRenderBatchActive();
        }
        renderer.EndFrame();
        phases.Mark(FramePhases.Live);
    }

    /// <summary>Draws from here on into the kept frame, laid out as a render texture is: its picture, or the
    /// window's own back buffer where that is shown in parts. Returns its framebuffer.</summary>
    private uint BeginKeptFrame(float scale)
    {
        if (partialShow is null)
        {
            RL.BeginTextureMode(shownFrame);
            Rlgl.Scalef(scale, scale, 1);
            return shownFrame.Id;
        }
        int width = stillFrame.Texture.Width, height = stillFrame.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Scalef(scale, scale, 1);
        return 0;
    }

    /// <summary>Shows the changed areas of the back buffer, which holds the whole frame (and saves it when a
    /// screenshot is asked for).</summary>
    private void ShowParts(List<PixelRect> areas)
    {
        if (screenshotPath is not null) SaveScreenshot();
        int height = stillFrame.Texture.Height;
        foreach (var area in areas)
        {
            var p = renderer.ToPixels(area);
            partialShow!.Copy(p.X, height - p.Y - p.Height, p.Width, p.Height);
        }
        RL.PollInputEvents();
    }

    /// <summary>Shows the kept frame in the window (and saves it when a screenshot is asked for).</summary>
    private void Present()
    {
        if (partialShow is not null)
        {
            // The back buffer holds the frame already; after the swap it is the window's size, and empty.
            if (screenshotPath is not null) SaveScreenshot();
            RL.EndDrawing();
            swapPending = false;
            redrawAll = true;
            return;
        }
        RL.BeginDrawing();
        // A straight copy of the kept frame: the same size and format, so the driver can copy rows rather
        // than draw a window-sized picture.
        int width = shownFrame.Texture.Width, height = shownFrame.Texture.Height;
        Rlgl.BindFramebuffer(GlReadFramebuffer, shownFrame.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        if (copiedToWindow) BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColorBufferBit);
        else CopyToWindowUnblended(shownFrame.Texture, [new PixelRect(0, 0, width, height)]);
        copiedToWindow = true;
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        if (screenshotPath is not null) SaveScreenshot();
        RL.EndDrawing();
    }

    /// <summary>
    /// Copies rectangles of a picture onto the window by drawing them, unblended, pixel for pixel (pixels counted
    /// from the top left), all in one batch. Mesa's software renderer blits between a picture and the window
    /// (their pixel formats differ) by drawing too, but each blit in scenes of its own: scenes handed over
    /// faster than its threads rasterise them make it take new ones, and each keeps the memory of what it last
    /// drew until it is used again, tens of megabytes of the C heap after a sitting. Its code for a blit onto
    /// the window is also built afresh in every process, some 50 ms before the first frame could show, where
    /// this shader comes from its disk cache.
    /// </summary>
    private static void CopyToWindowUnblended(Texture2D source, List<PixelRect> rects)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableColorBlend();
        // The picture's rows run from the bottom, as the framebuffers count them.
        foreach (var p in rects)
            RL.DrawTexturePro(source, new Rectangle(p.X, source.Height - p.Y - p.Height, p.Width, -p.Height),
                new Rectangle(p.X, p.Y, p.Width, p.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.PopMatrix();
    }

    private void SaveScreenshot()
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.ExportImage(image, screenshotPath!);
        RL.UnloadImage(image);
        screenshotPath = null;
    }

    private void CountFrame(bool shown)
    {
        framesRun++;
        if (shown) framesShown++;
        double now = clock.Elapsed.TotalSeconds;
        if (now - statsSince < 1) return;
        Console.Error.WriteLine($"frames {framesRun} drawn {framesShown} in {now - statsSince:F3} s; {phases.TakeAverages(framesRun)}");
        framesRun = framesShown = 0;
        statsSince = now;
    }

    /// <summary>Sleeps until the next frame is due at the target (or idle) rate; a late frame starts the count again.</summary>
    private void WaitForNextFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        int rate = Math.Max(1, GameTime.TargetFrameRate);
        if (now - lastActivity > IdleAfterSeconds) rate = Math.Min(rate, IdleFrameRate);
        nextFrame += 1.0 / rate;
        if (nextFrame < now - 0.05) nextFrame = now;
        for (int ms = (int)((nextFrame - now) * 1000); ms > 0; ms = (int)((nextFrame - clock.Elapsed.TotalSeconds) * 1000))
            Thread.Sleep(ms);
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
        int gh = (float)w / Math.Max(1, h) < NarrowestAspect ? (int)MathF.Round(w / NarrowestAspect) : h;
        return new PixelRect(0, (h - gh) / 2, w, gh);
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

    private static Dictionary<int, Key> BuildKeyCodes()
    {
        var map = new Dictionary<int, Key>
        {
            [(int)KeyboardKey.Escape] = Key.Escape, [(int)KeyboardKey.F11] = Key.F11, [(int)KeyboardKey.Space] = Key.Space,
            [(int)KeyboardKey.Enter] = Key.Enter, [(int)KeyboardKey.Tab] = Key.Tab,
            [(int)KeyboardKey.Backspace] = Key.Backspace, [(int)KeyboardKey.Delete] = Key.Delete, [(int)KeyboardKey.Left] = Key.Left, [(int)KeyboardKey.Right] = Key.Right,
            [(int)KeyboardKey.Up] = Key.Up, [(int)KeyboardKey.Down] = Key.Down,
        };
        for (var k = Key.A; k <= Key.Z; k++) map[(int)KeyboardKey.A + (k - Key.A)] = k;
        return map;
    }

    // Raylib-cs declares this one without its arguments.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        // A window destroyed from outside has no place left to remember: the one remembered before stays.
        if (memory is not null && !X11WindowLoss.Lost && place.Current() is { } last) memory.Save(last);
        closeSignal.Dispose();
        Audio.Dispose();
        if (shownFrame.Id != 0) RL.UnloadRenderTexture(shownFrame);
        if (stillFrame.Id != 0) RL.UnloadRenderTexture(stillFrame);
        renderer.UnloadAll();
        RL.CloseWindow();
    }
}
