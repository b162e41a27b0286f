using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.EngineTests.UI;

namespace Mahjong.EngineTests.Backends;

/// <summary>
/// The window redraws only where a frame differs from the one on screen, so a missed difference leaves a stale
/// picture and a too-wide one wastes the saving. Two images far apart on a 720 × 1280 screen (y up in the
/// canvas, y down on screen): "Near" at the top left, "Far" at the bottom right.
/// </summary>
[Collection("Scene")]
public class FrameRecorderTests
{
    private static readonly PixelRect Window = new(0, 0, 720, 1280);
    private readonly UiRig rig = new();
    private readonly FrameRecorder recorder = new();
    private readonly DrawContext context;
    private readonly GameObject near, far;
    private readonly Text label;

    public FrameRecorderTests()
    {
        context = new DrawContext(recorder);
        near = rig.Add("Near", null, new Vector2(100, 100), new Vector2(-200, 400));
        near.AddComponent(new Image { Sprite = Picture() });
        far = rig.Add("Far", null, new Vector2(100, 100), new Vector2(200, -400));
        far.AddComponent(new Image { Sprite = Picture() });
        label = rig.Add("Label", far, new Vector2(100, 40)).AddComponent<Text>();
        label.Value = "00:05";
        Show();
    }

    private static Sprite Picture() => Sprite.FromImage(new PixelImage(2, 2, new byte[16]));

    /// <summary>Screen rectangle of the near image: centre (160, 240), 100 px square.</summary>
    private static readonly PixelRect NearOnScreen = new(110, 190, 100, 100);

    private List<PixelRect> Draw()
    {
        rig.Scene.Tick(1f / 60);
        recorder.BeginFrame();
        context.Begin(new Vector2(720, 1280));
        CanvasWalker.Draw(rig.Scene, context);
        return recorder.ChangedAreas(Window);
    }

    /// <summary>The one area a single change is redrawn in.</summary>
    private PixelRect DrawOne() => Assert.Single(Draw());

    private void Show()
    {
        Draw();
        recorder.MarkShown();
    }

    [Fact]
    public void A_still_scene_differs_nowhere_frame_after_frame()
    {
        Assert.Empty(Draw());
        recorder.MarkShown();
        Assert.Empty(Draw());
    }

    public static TheoryData<string> NearChanges => new()
    {
        "move", "colour", "alpha", "hide", "picture", "new pixels", "scale",
    };

    [Theory]
    [MemberData(nameof(NearChanges))]
    public void A_change_to_one_image_is_found_around_it_alone_not_across_the_screen(string change)
    {
        var image = near.GetComponent<Image>()!;
        switch (change)
        {
            case "move": near.Transform.AnchoredPosition += new Vector2(30, 0); break;
            case "colour": image.Color = new Color(1, 0, 0); break;
            case "alpha": image.Alpha = 0.5f; break;
            case "hide": near.SetActive(false); break;
            case "picture": image.Sprite = Picture(); break;
            case "new pixels": image.Sprite!.Texture.Replace(new PixelImage(2, 2, new byte[16])); break;
            case "scale": near.Transform.LocalScale = new Vector2(1.5f, 1.5f); break;
        }
        var area = DrawOne();
        Assert.True(Covers(area, NearOnScreen), $"{area} misses where the image was");
        Assert.True(area.Y + area.Height < 640, $"{area} reaches the far half of the screen");
    }

    [Fact]
    public void A_moved_image_is_redrawn_where_it_was_and_where_it_is()
    {
        near.Transform.AnchoredPosition += new Vector2(60, 0);
        var area = DrawOne();
        Assert.True(Covers(area, NearOnScreen));
        Assert.True(Covers(area, NearOnScreen with { X = NearOnScreen.X + 60 }));
    }

    [Fact]
    public void Changes_far_apart_are_redrawn_apart_and_what_lies_between_is_left_alone()
    {
        near.Transform.AnchoredPosition += new Vector2(300, 0);
        label.Value = "00:06";
        var areas = Draw();
        Assert.Equal(3, areas.Count);
        Assert.Contains(areas, a => Covers(a, NearOnScreen));
        Assert.Contains(areas, a => Covers(a, NearOnScreen with { X = NearOnScreen.X + 300 }));
        Assert.Contains(areas, a => a.Y > 640);
        Assert.DoesNotContain(areas, a => a.Y < 640 && a.Y + a.Height > 640);
    }

    [Fact]
    public void Many_scattered_changes_are_merged_into_a_few_areas_that_still_cover_them_all()
    {
        var dots = Enumerable.Range(0, 40).Select(i =>
        {
            var dot = rig.Add("Dot" + i, null, new Vector2(4, 4), new Vector2(-340 + i * 17, (i % 2) * 600 - 300));
            dot.AddComponent(new Image { Sprite = Picture() });
            return dot;
        }).ToList();
        Show();
        foreach (var dot in dots) dot.GetComponent<Image>()!.Color = new Color(0, 0, 1);
        var areas = Draw();
        Assert.InRange(areas.Count, 1, FrameRecorder.MaxAreas);
        foreach (var dot in dots)
        {
            var at = dot.Transform.Position;
            var onScreen = new PixelRect((int)at.X - 2, 1280 - (int)at.Y - 2, 4, 4);
            Assert.Contains(areas, a => Covers(a, onScreen));
        }
    }

    [Fact]
    public void A_new_text_is_found_where_the_label_is_and_every_change_is_measured_against_the_shown_frame()
    {
        label.Value = "00:06";
        var area = DrawOne();
        Assert.True(area.Y > 640, $"{area} is not around the label");
        // Not shown: the next frame still differs from the shown one, though it equals the one before.
        Assert.NotEmpty(Draw());
        recorder.MarkShown();
        Assert.Empty(Draw());
    }

    [Fact]
    public void An_image_added_or_removed_between_others_is_found()
    {
        var extra = rig.Add("Extra", null, new Vector2(50, 50), new Vector2(0, 0));
        extra.AddComponent(new Image { Sprite = Picture() });
        var middle = new PixelRect(335, 615, 50, 50);
        Assert.True(Covers(DrawOne(), middle));
        recorder.MarkShown();
        extra.SetActive(false);
        var area = DrawOne();
        Assert.True(Covers(area, middle));
        Assert.False(Covers(area, NearOnScreen));
    }

    [Fact]
    public void A_replay_draws_only_what_touches_the_area_and_clips_it_there()
    {
        near.Transform.AnchoredPosition += new Vector2(10, 0);
        var area = DrawOne();
        var target = new Calls();
        recorder.Replay(target, area);
        Assert.Equal(1, target.Triangles);
        Assert.Equal([area, null], target.Clips);
    }

    /// <summary>A quad that shows only part of a picture (a glyph of a sheet) hides at most what that part's
    /// opaque pixels cover, never a place beside it where the rest of the picture would lie.</summary>
    [Fact]
    public void A_part_of_a_picture_hides_nothing_beside_itself()
    {
        // 128 x 64, see-through in its first 40 columns and opaque from there: its opaque inside lies right of them.
        var rgba = new byte[128 * 64 * 4];
        for (int p = 0; p < 128 * 64; p++) rgba[4 * p + 3] = p % 128 >= 40 ? (byte)255 : (byte)0;
        var sheet = new Texture(new PixelImage(128, 64, rgba));
        var fresh = new FrameRecorder();
        fresh.BeginFrame();
        // Beside the part shown, where the picture's opaque inside would map to were the quad all of it.
        fresh.DrawTriangles(null, Quad(60, 10, 100, 50, 0, 0, 1, 1), BlendMode.Alpha);
        // The see-through columns alone, 40 x 64 on screen.
        fresh.DrawTriangles(sheet, Quad(0, 0, 40, 64, 0, 0, 40 / 128f, 1), BlendMode.Alpha);
        fresh.ChangedAreas(Window);
        var calls = new Calls();
        fresh.ReplayLive(calls, Window);
        Assert.Equal(2, calls.Triangles);
    }

    private static ScreenVertex[] Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        ScreenVertex V(float x, float y, float u, float v) => new() { Position = new Vector2(x, y), Uv = new Vector2(u, v), Rgba = 0xFFFFFFFF };
        return [V(x0, y0, u0, v0), V(x1, y0, u1, v0), V(x1, y1, u1, v1), V(x0, y0, u0, v0), V(x1, y1, u1, v1), V(x0, y1, u0, v1)];
    }

    private static bool Covers(PixelRect outer, PixelRect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    private sealed class Calls : IRenderer
    {
        public int Triangles;
        public readonly List<PixelRect?> Clips = new();
        public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend) => Triangles++;
        public void SetClip(PixelRect? clip) => Clips.Add(clip);
        public void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba) { }
    }
}
