using System.Numerics;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

[Collection("Scene")]
public class ScrollViewTests
{
    private static readonly Vector2 Centre = new(360, 640);

    [Fact]
    public void Dragging_far_past_either_end_keeps_the_content_inside_the_view()
    {
        var rig = new ScrollRig(contentHeight: 2000);
        rig.Ui.Backend.Drag(Centre, Centre + new Vector2(0, 5000), frames: 10);
        var up = rig.Record(extraFrames: 120);
        Assert.All(up, y => Assert.InRange(y, 0f, 1400f));
        Assert.Equal(1400f, up[^1], 3);

        rig.Ui.Backend.Drag(Centre, Centre - new Vector2(0, 5000), frames: 10);
        var down = rig.Record(extraFrames: 120);
        Assert.All(down, y => Assert.InRange(y, 0f, 1400f));
        Assert.Equal(0f, down[^1], 3);
    }

    [Fact]
    public void The_wheel_steps_by_its_sensitivity_and_stops_at_the_ends()
    {
        var rig = new ScrollRig(contentHeight: 2000);
        rig.Ui.Backend.Wheel(Centre, -1);
        rig.Record(1);
        Assert.Equal(rig.Scroll.ScrollSensitivity, rig.Offset, 3);

        rig.Ui.Backend.Wheel(Centre, -100);
        rig.Record(1);
        Assert.Equal(1400f, rig.Offset, 3);

        rig.Ui.Backend.Wheel(Centre, 100);
        rig.Record(1);
        Assert.Equal(0f, rig.Offset, 3);
    }

    [Fact]
    public void After_a_fling_the_content_coasts_slower_and_slower_and_stops()
    {
        var rig = new ScrollRig(contentHeight: 20000);
        rig.Ui.Backend.Drag(Centre, Centre + new Vector2(0, 300), frames: 10);
        var offsets = rig.Record(extraFrames: 600);
        int release = 11;
        float atRelease = offsets[release];
        Assert.True(offsets[^1] > atRelease + 100, "the content should coast on after release");

        var steps = offsets.Skip(release).Zip(offsets.Skip(release + 1), (a, b) => b - a).ToList();
        var moving = steps.TakeWhile(s => s > 0).ToList();
        for (int i = 1; i < moving.Count; i++) Assert.True(moving[i] < moving[i - 1], $"step {i} did not slow down");
        Assert.True(moving.Count < steps.Count, "the coasting should come to rest");
        Assert.Equal(Vector2.Zero, rig.Scroll.Velocity);
    }

    [Fact]
    public void Deceleration_rate_zero_stops_at_release()
    {
        var rig = new ScrollRig(contentHeight: 20000);
        rig.Scroll.DecelerationRate = 0;
        rig.Ui.Backend.Drag(Centre, Centre + new Vector2(0, 300), frames: 10);
        var offsets = rig.Record(extraFrames: 30);
        Assert.All(offsets.Skip(11), y => Assert.Equal(offsets[10], y, 3));
    }

    [Fact]
    public void Drag_distance_is_converted_from_pixels_to_canvas_units()
    {
        // Half-size screen: one pixel is two units.
        var ui = new UiRig(360, 640, referenceResolution: new Vector2(720, 1280));
        var rig = new ScrollRig(contentHeight: 20000, ui);
        rig.Scroll.Inertia = false;
        var centre = new Vector2(180, 320);
        rig.Ui.Backend.Drag(centre, centre + new Vector2(0, 150), frames: 10);
        rig.Record(1);
        // The first few pixels only cross the drag threshold.
        float threshold = rig.Ui.Host.Events.DragThreshold;
        Assert.InRange(rig.Offset, 2 * (150 - threshold) - 0.01f, 300.01f);
    }

    [Fact]
    public void Normalized_position_maps_the_scroll_range_and_reports_changes()
    {
        var rig = new ScrollRig(contentHeight: 2000);
        var reported = new List<Vector2>();
        rig.Scroll.OnValueChanged += reported.Add;

        Assert.Equal(1f, rig.Scroll.VerticalNormalizedPosition, 3);
        rig.Scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(1050f, rig.Offset, 3);
        rig.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1400f, rig.Offset, 3);
        rig.Scroll.VerticalNormalizedPosition = 7;
        Assert.Equal(0f, rig.Offset, 3);
        Assert.Equal(new[] { 0.25f, 0f, 1f }, reported.Select(p => p.Y));

        // A content shorter than the view cannot scroll and rests at its pivot's side (the top).
        rig.Content.SetSize(new Vector2(400, 300));
        rig.Content.AnchoredPosition = new Vector2(0, -120);
        rig.Record(1);
        Assert.Equal(0f, rig.Offset, 3);
        Assert.Equal(0f, rig.Scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_button_in_the_content_clicks_on_a_tap_but_a_drag_from_it_scrolls()
    {
        var rig = new ScrollRig(contentHeight: 2000);
        var cell = rig.Ui.Add("Cell", rig.Content.GameObject, new Vector2(300, 200), new Vector2(0, -300));
        cell.Transform.AnchorMin = cell.Transform.AnchorMax = new Vector2(0.5f, 1);
        cell.AddComponent<Image>();
        int clicks = 0;
        cell.AddComponent<Button>().Clicked += () => clicks++;

        rig.Ui.Backend.Tap(Centre);
        rig.Ui.RunScript();
        Assert.Equal(1, clicks);

        rig.Ui.Backend.Drag(Centre, Centre + new Vector2(0, 200), frames: 10);
        rig.Ui.RunScript();
        Assert.Equal(1, clicks);
        Assert.True(rig.Offset > 150);
    }

    [Fact]
    public void A_content_nested_in_a_scaled_strip_is_clamped_against_the_viewport()
    {
        // A page inside a strip of pages drawn at twice its size: 200 × 1000 page units fill 400 × 2000 of the view.
        var rig = new ScrollRig(contentHeight: 600);
        var strip = rig.Content;
        strip.LocalScale = new Vector2(2, 2);
        var page = rig.Ui.Add("Page", strip.GameObject, new Vector2(200, 1000));
        page.Transform.AnchorMin = page.Transform.AnchorMax = page.Transform.Pivot = new Vector2(0.5f, 1);
        rig.Scroll.Content = page.Transform;
        rig.Ui.Host.RunFrame();

        rig.Ui.Backend.Drag(Centre, Centre + new Vector2(0, 5000), frames: 10);
        rig.Ui.RunScript(60);
        Assert.Equal(700f, page.Transform.AnchoredPosition.Y, 3);
        rig.Scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, page.Transform.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, strip.AnchoredPosition);
    }

    [Fact]
    public void Disabled_axes_do_not_move()
    {
        var rig = new ScrollRig(contentHeight: 2000);
        rig.Scroll.Vertical = false;
        rig.Ui.Backend.Drag(Centre, Centre + new Vector2(200, 300), frames: 10);
        rig.Ui.Backend.Wheel(Centre, -3);
        rig.Record(10);
        Assert.Equal(Vector2.Zero, rig.Content.AnchoredPosition);
    }

    [Fact]
    public void A_horizontal_strip_clamps_between_its_first_and_last_page()
    {
        var ui = new UiRig();
        var view = ui.Add("Strip", null, new Vector2(400, 200));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = ui.Add("Pages", view, new Vector2(1200, 200));
        content.Transform.AnchorMin = content.Transform.AnchorMax = content.Transform.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content.Transform;
        ui.Host.RunFrame();

        ui.Backend.Drag(Centre, Centre - new Vector2(3000, 0), frames: 5);
        ui.RunScript(60);
        Assert.Equal(-800f, content.Transform.AnchoredPosition.X, 3);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);

        scroll.HorizontalNormalizedPosition = 0;
        Assert.Equal(0f, content.Transform.AnchoredPosition.X, 3);
    }
}
