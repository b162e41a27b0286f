using Mahjong.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Mahjong.Engine.UI.Color;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// Puts the recorded frame on screen by redrawing only the areas that changed. It keeps two frames: the one on
/// screen, and the picture of its still calls that changed areas start from. Where the window's back buffer can
/// be shown in parts, that is the frame kept, and only the changed parts of it are shown; elsewhere the kept
/// frame is a picture of its own, copied to the window and swapped whole.
/// </summary>
internal sealed class ChangedAreaPresenter : IDisposable
{
    /// <summary>A still window shows its kept frame again this often: without a compositor, a part of the
    /// window that another one covered would otherwise stay blank until something changes.</summary>
    private const double ShowAgainSeconds = 3;

    private readonly RaylibRenderer renderer;
    private readonly FrameRecorder recorder;
    private readonly FramePhases phases;
    private readonly NextFrameScreenshot screenshot;
    private readonly GlxSubBufferCopy? partialShow = GlxSubBufferCopy.ForCurrentWindow();
    private RenderTexture2D shownFrame, stillFrame;
    /// <summary>The back buffer takes a new window size only at a swap, so a resized window shown in parts swaps once.</summary>
    private bool swapPending;
    private bool redrawAll = true, wasMinimised, wasFocused, copiedToWindow;
    private double lastShown;
    /// <summary>The changed areas of a redraw in window pixels, kept between frames.</summary>
    private readonly List<PixelRect> changedPixels = new();

    /// <summary>Made once the window is open: whether it can be shown in parts is its GL context's to tell.</summary>
    public ChangedAreaPresenter(RaylibRenderer renderer, FrameRecorder recorder, FramePhases phases, NextFrameScreenshot screenshot)
    {
        this.renderer = renderer;
        this.recorder = recorder;
        this.phases = phases;
        this.screenshot = screenshot;
    }

    public Color LetterboxColor { get; set; } = new(0.08f, 0.07f, 0.09f);

    /// <summary>The size in pixels of the frame last drawn.</summary>
    public (int Width, int Height) FramePixels => (stillFrame.Texture.Width, stillFrame.Texture.Height);

    /// <summary>The kept frame is only as good as the window's last picture: a new size, a restore or
    /// regained focus (the window may have been covered) draw everything again.</summary>
    public void NoteWindowChanges()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        bool minimised = RL.IsWindowMinimized(), focused = RL.IsWindowFocused();
        if (stillFrame.Id == 0 || stillFrame.Texture.Width != width || stillFrame.Texture.Height != height)
        {
            UnloadFrames();
            if (partialShow is null) shownFrame = ColourTarget.Load(width, height);
            stillFrame = ColourTarget.Load(width, height);
            redrawAll = true;
            swapPending = partialShow is not null;
        }
        if ((wasMinimised && !minimised) || (focused && !wasFocused) || renderer.TakeLookChanged()) redrawAll = true;
        wasMinimised = minimised;
        wasFocused = focused;
    }

    /// <summary>Makes the changed areas the whole window when the kept frames cannot be trusted.</summary>
    public void WholeWindowIfStale(List<PixelRect> changed, List<PixelRect> stillChanged, PixelRect window)
    {
        if (!redrawAll) return;
        changed.Clear();
        changed.Add(window);
        stillChanged.Clear();
        stillChanged.Add(window);
    }

    /// <summary>
    /// Redraws the changed parts of the kept frames and shows them; when nothing changed it only reads input
    /// (and every few seconds shows the kept frame again).
    /// </summary>
    public void Show(List<PixelRect> changed, List<PixelRect> stillChanged, PixelRect window, double now)
    {
        bool draw = changed.Count > 0;
        if (draw || stillChanged.Count > 0) Redraw(changed, stillChanged);
        bool showAll = screenshot.Requested || now - lastShown > ShowAgainSeconds;
        if (draw || showAll)
        {
            if (partialShow is null || swapPending) Present();
            else ShowParts(showAll ? [window] : changed);
            lastShown = now;
        }
        else RL.PollInputEvents();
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
            if (target == 0) FramebufferCopy.DrawUnblended(stillFrame.Texture, pixels);
            else
            {
                FramebufferCopy.ReadFrom(stillFrame.Id);
                foreach (var p in pixels) FramebufferCopy.Rect(p, height);
                FramebufferCopy.ReadFrom(target);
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
        screenshot.SaveIfRequested();
        int height = stillFrame.Texture.Height;
        foreach (var area in areas)
        {
            var p = renderer.ToPixels(area);
            partialShow!.Copy(p.X, height - p.Bottom, p.Width, p.Height);
        }
        RL.PollInputEvents();
    }

    /// <summary>Shows the kept frame in the window (and saves it when a screenshot is asked for).</summary>
    private void Present()
    {
        if (partialShow is not null)
        {
            // The back buffer holds the frame already; after the swap it is the window's size, and empty.
            screenshot.SaveIfRequested();
            RL.EndDrawing();
            swapPending = false;
            redrawAll = true;
            return;
        }
        RL.BeginDrawing();
        // A straight copy of the kept frame: the same size and format, so the driver can copy rows rather
        // than draw a window-sized picture.
        var whole = new PixelRect(0, 0, shownFrame.Texture.Width, shownFrame.Texture.Height);
        FramebufferCopy.ReadFrom(shownFrame.Id);
        FramebufferCopy.IntoWindow();
        if (copiedToWindow) FramebufferCopy.Rect(whole, whole.Height);
        else FramebufferCopy.DrawUnblended(shownFrame.Texture, [whole]);
        copiedToWindow = true;
        FramebufferCopy.ReadFrom(0);
        screenshot.SaveIfRequested();
        RL.EndDrawing();
    }

    private static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    private void UnloadFrames()
    {
        if (shownFrame.Id != 0) RL.UnloadRenderTexture(shownFrame);
        if (stillFrame.Id != 0) RL.UnloadRenderTexture(stillFrame);
    }

    public void Dispose() => UnloadFrames();
}
