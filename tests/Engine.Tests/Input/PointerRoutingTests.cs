using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Backends.Headless;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.EngineTests.Input;

public class PointerRoutingTests
{
    private readonly HeadlessBackend backend = new(720, 1280);
    private readonly GameHost host;
    private readonly GameObject canvas;

    public PointerRoutingTests()
    {
        var scene = new SceneTree();
        canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        host = new GameHost(backend, scene);
    }

    private (Button Button, List<string> Log) MakeButton(string name, Vector2 at, GameObject? parent = null, List<string>? log = null)
    {
        log ??= new List<string>();
        var go = new GameObject(name, parent ?? canvas);
        go.Transform.SizeDelta = new Vector2(200, 100);
        go.Transform.AnchoredPosition = at;
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.Clicked += () => log.Add(name);
        return (button, log);
    }

    // Canvas centre (0, 0) is screen (360, 640) for a 720 x 1280 screen at scale 1.
    private static Vector2 Screen(Vector2 canvasPoint) => canvasPoint + new Vector2(360, 640);

    private void Settle() => host.RunFrames(backend.PendingFrames + 1);

    [Fact]
    public void A_click_goes_to_the_top_most_target_only()
    {
        var log = new List<string>();
        MakeButton("below", Vector2.Zero, log: log);
        MakeButton("above", new Vector2(50, 0), log: log);
        host.RunFrame();
        backend.Tap(Screen(new Vector2(20, 0)));
        backend.Tap(Screen(new Vector2(-80, 0)));
        Settle();
        Assert.Equal(new[] { "above", "below" }, log);
    }

    [Fact]
    public void A_label_on_top_passes_the_click_to_the_button_below_it()
    {
        var (button, log) = MakeButton("play", Vector2.Zero);
        var label = new GameObject("label", button.GameObject);
        label.Transform.Stretch();
        label.AddComponent<Text>().Value = "Play";
        host.RunFrame();
        backend.Tap(Screen(Vector2.Zero));
        Settle();
        Assert.Equal(new[] { "play" }, log);
    }

    [Fact]
    public void Releasing_elsewhere_or_dragging_does_not_click()
    {
        var (_, log) = MakeButton("b", Vector2.Zero);
        var drag = new GameObject("dragger", canvas);
        drag.Transform.Stretch();
        drag.SetAsFirstSibling();
        drag.AddComponent<Image>().Color = Color.Clear;
        var dragLog = drag.AddComponent<DragLog>();
        host.RunFrame();
        backend.Enqueue(s => s.Press(Screen(Vector2.Zero)));
        backend.Enqueue(s => s.Release(Screen(new Vector2(300, 400))));
        Settle();
        Assert.Empty(log);

        dragLog.Events.Clear();
        MakeButton("inside-scroller", new Vector2(0, -300), drag, log);
        host.RunFrame();
        backend.Drag(Screen(new Vector2(0, -300)), Screen(new Vector2(0, -200)), frames: 5);
        Settle();
        Assert.Empty(log);
        Assert.Equal("begin", dragLog.Events[0]);
        Assert.Equal("end", dragLog.Events[^1]);
    }

    [Fact]
    public void Disabled_buttons_and_non_interactable_groups_ignore_clicks()
    {
        var (a, log) = MakeButton("a", new Vector2(0, 200));
        var group = new GameObject("group", canvas);
        group.Transform.Stretch();
        group.AddComponent<CanvasGroup>().Interactable = false;
        MakeButton("b", new Vector2(0, -200), group, log);
        a.Interactable = false;
        host.RunFrame();
        backend.Tap(Screen(new Vector2(0, 200)));
        backend.Tap(Screen(new Vector2(0, -200)));
        Settle();
        Assert.Empty(log);
        Assert.NotEqual(Color.White, a.TargetGraphic!.Tint);
    }

    [Fact]
    public void Hidden_objects_and_groups_that_do_not_block_are_not_hit()
    {
        var (b, log) = MakeButton("b", Vector2.Zero);
        b.GameObject.SetActive(false);
        var (c, _) = MakeButton("c", Vector2.Zero, log: log);
        c.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        host.RunFrame();
        backend.Tap(Screen(Vector2.Zero));
        Settle();
        Assert.Empty(log);
    }

    // A touchpad tap reaches the window as a press and a release in the same frame.
    [Fact]
    public void A_press_and_release_in_one_frame_is_one_click()
    {
        var (_, log) = MakeButton("b", Vector2.Zero);
        host.RunFrame();
        backend.Click(Screen(Vector2.Zero));
        backend.Click(Screen(new Vector2(0, 300)));
        backend.Click(Screen(Vector2.Zero));
        Settle();
        Assert.Equal(new[] { "b", "b" }, log);
    }

    // A touchpad tap comes with the move to where it was made; the pointer then moves on within the same frame.
    [Fact]
    public void Each_event_of_a_frame_acts_where_the_pointer_was_at_that_moment()
    {
        var log = new List<string>();
        MakeButton("left", new Vector2(-200, 0), log: log);
        MakeButton("right", new Vector2(200, 0), log: log);
        var scroller = new GameObject("scroller", canvas);
        scroller.Transform.SizeDelta = new Vector2(200, 100);
        scroller.Transform.AnchoredPosition = new Vector2(0, 300);
        scroller.AddComponent<Image>();
        var wheel = scroller.AddComponent<WheelLog>();
        backend.MovePointer(Screen(new Vector2(-200, 0)));
        Settle();
        backend.Enqueue(s =>
        {
            s.Move(Screen(new Vector2(200, 0)));
            s.Press(Screen(new Vector2(200, 0)));
            s.Release(Screen(new Vector2(200, 0)));
            s.Scroll(Screen(new Vector2(0, 300)), 2);
            s.Move(Screen(new Vector2(-200, 0)));
            s.Scroll(Screen(new Vector2(-200, 0)), 5);
        });
        Settle();
        Assert.Equal(new[] { "right" }, log);
        Assert.Equal(new[] { 2f }, wheel.Steps);
    }

    [Fact]
    public void A_button_rises_under_the_pointer_and_sinks_while_pressed_and_the_hand_shows_only_over_live_buttons()
    {
        var (live, _) = MakeButton("live", new Vector2(0, 200));
        var (dead, _) = MakeButton("dead", new Vector2(0, -200));
        dead.Interactable = false;
        host.RunFrame();
        (float Lift, bool Hand) At(Vector2 point, Button button)
        {
            backend.MovePointer(Screen(point));
            Settle();
            return (button.Transform.Lift, backend.HandCursor);
        }

        Assert.Equal((live.HoverLift, true), At(new Vector2(0, 200), live));
        Assert.True(live.HoverLift > 1.03f, "the rise must be visible");
        backend.Enqueue(s => s.Press(s.PointerPosition));
        Settle();
        Assert.Equal(live.PressedLift, live.Transform.Lift);
        backend.Enqueue(s => s.Release(s.PointerPosition));
        Settle();
        Assert.Equal((1f, false), At(new Vector2(0, 0), live));
        Assert.Equal((1f, false), At(new Vector2(0, -200), dead));

        // A switch is no button but looks pressable all the same.
        var toggle = new GameObject("switch", canvas);
        toggle.Transform.SizeDelta = new Vector2(100, 100);
        toggle.Transform.AnchoredPosition = new Vector2(0, 400);
        toggle.AddComponent<Image>();
        var look = toggle.AddComponent<Pressable>();
        backend.MovePointer(Screen(new Vector2(0, 400)));
        Settle();
        Assert.Equal(look.HoverLift, toggle.Transform.Lift);
    }

    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 1920, 1.5f)]
    [InlineData(1440, 1280, 1f)]
    public void CanvasScaler_matches_height_in_log_space(int w, int h, float expected)
    {
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = 1f;
        Assert.Equal(expected, scaler.ScaleFor(new Vector2(w, h)), 3);
        scaler.MatchWidthOrHeight = 0.5f;
        Assert.Equal(MathF.Sqrt(w / 720f * (h / 1280f)), scaler.ScaleFor(new Vector2(w, h)), 3);
    }

    private sealed class WheelLog : Component, IScrollHandler
    {
        public List<float> Steps { get; } = new();
        public void OnScroll(PointerEventData e) => Steps.Add(e.ScrollDelta);
    }

    private sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }
}
