using System.Diagnostics;
using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Raylib;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using RL = Raylib_cs.Raylib;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.RenderTests;

/// <summary>
/// Quick taps by xdotool in the real window, as a touchpad delivers them: each move and click arrives at once,
/// half of them with no hold at all. INPUT_TAPS and INPUT_KEYS set how many (100 and 50 for a full measure).
/// </summary>
public class WindowInputTests
{
    private const int Columns = 4, Rows = 6;
    private static readonly Vector2 ButtonSize = new(140, 120), Pitch = new(170, 180);

    private static int Count(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int n) && n > 0 ? n : fallback;

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_quick_tap_and_key_tap_lands_where_it_was_made_still_or_animating(bool animating)
    {
        if (!OperatingSystem.IsLinux() || !Xdotool.Available) return;
        int taps = Count("INPUT_TAPS", 12), keyTaps = Count("INPUT_KEYS", 8);
        using var window = new RaylibWindow("input test", size: new Vector2(720, 1280));
        var scene = new SceneTree();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var clicked = new List<int>();
        var centres = new List<Vector2>();
        for (int i = 0; i < Columns * Rows; i++)
        {
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * Pitch.X, ((Rows - 1) / 2f - i / Columns) * Pitch.Y);
            var go = new GameObject($"target {i}", canvas);
            go.Transform.SizeDelta = ButtonSize;
            go.Transform.AnchoredPosition = at;
            go.AddComponent<Image>();
            int index = i;
            go.AddComponent<Button>().Clicked += () => clicked.Add(index);
            centres.Add(at);
        }
        var keys = canvas.AddComponent<KeyCount>();
        if (animating)
        {
            var flicker = new GameObject("flicker", canvas);
            flicker.Transform.SizeDelta = new Vector2(40, 40);
            flicker.Transform.AnchoredPosition = new Vector2(0, 600);
            flicker.AddComponent<Image>();
            flicker.AddComponent<Flicker>();
        }
        var host = new GameHost(window, scene);
        host.RunFrames(10);

        var corner = RL.GetWindowPosition();
        var random = new Random(25);
        var expected = new List<int>();
        var commands = new List<string[]>();
        for (int i = 0; i < taps; i++)
        {
            int target = random.Next(centres.Count);
            expected.Add(target);
            // Anywhere in the middle of the target, in window pixels (the canvas is the window at scale 1).
            var jitter = new Vector2((float)(random.NextDouble() - 0.5), (float)(random.NextDouble() - 0.5)) * ButtonSize * 0.6f;
            var p = centres[target] + jitter;
            string x = ((int)(corner.X + 360 + p.X)).ToString(), y = ((int)(corner.Y + 640 - p.Y)).ToString();
            commands.Add(i % 2 == 0
                ? ["mousemove", x, y, "click", "1"]
                : ["mousemove", x, y, "mousedown", "1", "sleep", "0.06", "mouseup", "1"]);
        }
        for (int i = 0; i < keyTaps; i++) commands.Add(["key", "Right"]);

        // A still window has slowed to its idle rate before each tap; an animating one runs at full rate.
        var driver = Task.Run(() =>
        {
            foreach (var command in commands)
            {
                if (!animating) Thread.Sleep(500);
                Xdotool.Run(command);
            }
        });
        var frameGaps = new List<double>();
        var clock = Stopwatch.StartNew();
        double last = 0, lastGap = 0, doneAt = double.MaxValue;
        while (clock.Elapsed.TotalSeconds < doneAt + 0.5 && clock.Elapsed.TotalSeconds < 240)
        {
            int before = clicked.Count + keys.Right;
            host.RunFrame();
            double now = clock.Elapsed.TotalSeconds;
            // Events are read at the end of a frame: the one before they count shows the rate they came at.
            if (clicked.Count + keys.Right > before) frameGaps.Add(lastGap);
            lastGap = now - last;
            last = now;
            if (driver.IsCompleted && doneAt == double.MaxValue) doneAt = now;
        }
        driver.Wait();

        Assert.Equal(expected, clicked);
        Assert.Equal(keyTaps, keys.Right);
        frameGaps.Sort();
        double typicalGap = frameGaps[frameGaps.Count / 2];
        Console.WriteLine($"{(animating ? "animating" : "still")}: {clicked.Count} of {taps} taps, {keys.Right} of {keyTaps} key taps; typical frame they came in {typicalGap * 1000:F0} ms");
        if (animating) Assert.True(typicalGap < 0.03, $"frames {typicalGap * 1000:F0} ms apart: not animating");
        else Assert.True(typicalGap > 0.04, $"frames {typicalGap * 1000:F0} ms apart: not still");
    }

    private sealed class KeyCount : Component
    {
        public int Right { get; private set; }

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Right)) Right++;
        }
    }

    /// <summary>Changes every frame, so the window draws every frame.</summary>
    private sealed class Flicker : Component
    {
        private int frame;

        protected override void Update() => GameObject.GetComponent<Image>()!.Color = (++frame & 1) == 0 ? Color.White : new Color(0.9f, 0.9f, 0.9f);
    }
}
