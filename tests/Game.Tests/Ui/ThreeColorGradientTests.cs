using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using C32 = Mahjong.Game.UI.ThreeColorGradient.Color32;

namespace Mahjong.GameTests.Ui;

public sealed class ThreeColorGradientTests
{
    private static readonly UIVertex Tl = Corner(0, 10, 0, 1), Tr = Corner(4, 10, 1, 1), Br = Corner(4, 0, 1, 0), Bl = Corner(0, 0, 0, 0);

    private static UIVertex Corner(float x, float y, float u, float v) =>
        new(new Vector2(x, y), new Vector2(u, v), new Color(1, 0, 0));

    public static TheoryData<string, UIVertex[]> GlyphOrders => new()
    {
        { "top-left first", new[] { Tl, Tr, Br, Br, Bl, Tl } },
        { "engine's bottom-left first", new[] { Bl, Br, Tr, Bl, Tr, Tl } },
    };

    [Theory]
    [InlineData(255, 255, 254)]
    [InlineData(255, 128, 127)]
    [InlineData(128, 255, 127)]
    [InlineData(100, 200, 78)]
    [InlineData(0, 255, 0)]
    [InlineData(1, 255, 0)]
    public void Multiply_is_the_product_shifted_right_by_eight_bits_on_every_channel(int a, int b, int expected)
    {
        var x = new C32((byte)a, (byte)b, (byte)a, (byte)b);
        var y = new C32((byte)b, (byte)a, (byte)b, (byte)a);
        byte e = (byte)expected;
        Assert.Equal(new C32(e, e, e, e), ThreeColorGradient.Multiply(x, y));
    }

    [Fact]
    public void Float_colours_round_to_the_nearest_byte_after_clamping()
    {
        Assert.Equal(new C32(128, 64, 0, 255), ThreeColorGradient.ToColor32(new Color(0.5f, 0.25f, -0.2f, 1.3f)));
        Assert.Equal(new C32(2, 253, 255, 0), ThreeColorGradient.ToColor32(new Color(1.6f / 255f, 253.4f / 255f, 1f, 0f)));
    }

    [Theory]
    [MemberData(nameof(GlyphOrders))]
    public void Each_glyph_becomes_two_quads_from_white_over_mid_grey_to_black_whatever_its_colour(string order, UIVertex[] glyph)
    {
        _ = order;
        var mesh = Apply(new ThreeColorGradient(), glyph);
        var lm = (Position: new Vector2(0, 5), Uv: new Vector2(0, 0.5f));
        var rm = (Position: new Vector2(4, 5), Uv: new Vector2(1, 0.5f));
        var expected = new[] { (Tl.Position, Tl.Uv), (Tr.Position, Tr.Uv), rm, rm, lm, (Tl.Position, Tl.Uv), lm, rm, (Br.Position, Br.Uv), (Br.Position, Br.Uv), (Bl.Position, Bl.Uv), lm };
        Assert.Equal(expected, mesh.Select(v => (v.Position, v.Uv)));
        C32 white = new(255, 255, 255, 255), grey = new(128, 128, 128, 255), black = new(0, 0, 0, 255);
        Assert.Equal(new[] { white, white, grey, grey, grey, white, grey, grey, black, black, black, grey }, Colours(mesh));
    }

    [Fact]
    public void Multiplying_tints_the_glyphs_own_colours_and_the_middle_mixes_the_corners_as_they_came_in()
    {
        static UIVertex Tinted(UIVertex v, byte r, byte g, byte b) => v with { Color = Color.FromBytes(r, g, b) };
        var top = new[] { Tinted(Tl, 200, 100, 50), Tinted(Tr, 200, 100, 50) };
        var bottom = new[] { Tinted(Br, 100, 50, 0), Tinted(Bl, 100, 50, 0) };
        var gradient = new ThreeColorGradient { MultiplyTextColor = true, colorTop = new Color(1, 0.5f, 0) };
        var mesh = Apply(gradient, new[] { top[0], top[1], bottom[0], bottom[0], bottom[1], top[0] });

        C32 topEdge = new(199, 50, 0, 254), middle = new(75, 37, 12, 254), bottomEdge = new(0, 0, 0, 254);
        Assert.Equal(new[] { topEdge, topEdge, middle, middle, middle, topEdge, middle, middle, bottomEdge, bottomEdge, bottomEdge, middle }, Colours(mesh));

        var onWhite = Apply(new ThreeColorGradient { MultiplyTextColor = true }, new[] { Tl, Tr, Br, Br, Bl, Tl }.Select(v => v with { Color = Color.White }).ToArray());
        Assert.Equal(new C32(254, 254, 254, 254), Colours(onWhite)[0]);
    }

    [Fact]
    public void A_text_of_N_glyphs_draws_twelve_N_vertices_and_nothing_changes_while_the_effect_is_off()
    {
        var stage = new DialogStage();
        var go = new GameObject("Title", stage.Canvas);
        go.Transform.SizeDelta = new Vector2(600, 120);
        var text = go.AddComponent<Text>();
        text.Value = "Mah jong";
        var gradient = go.AddComponent<ThreeColorGradient>();
        var capture = go.AddComponent<MeshCapture>();
        Assert.True(Fonts.HasSystemFont, "the test machine has a system font");

        gradient.Enabled = false;
        stage.Frames(1);
        int glyphs = capture.Last.Count / 6;
        Assert.Equal(7, glyphs);
        Assert.All(capture.Last, v => Assert.Equal(Color.White, v.Color));

        gradient.Enabled = true;
        stage.Backend.Counter.Reset();
        stage.Frames(1);
        Assert.Equal(12 * glyphs, capture.Last.Count);
        Assert.Equal(4 * glyphs, stage.Backend.Counter.Triangles);
        var top = capture.Last.Where((_, i) => i % 12 is 0 or 1 or 5);
        Assert.All(top, v => Assert.Equal(new C32(255, 255, 255, 255), ThreeColorGradient.ToColor32(v.Color)));
        Assert.All(capture.Last.Where((_, i) => i % 12 is 8 or 9 or 10), v => Assert.True(v.Position.Y < capture.Last[0].Position.Y));
    }

    private static List<UIVertex> Apply(ThreeColorGradient gradient, UIVertex[] glyph)
    {
        _ = new Mahjong.Engine.Scene.Scene();
        var go = new GameObject("Text");
        go.AddComponent(gradient);
        var mesh = glyph.ToList();
        gradient.ModifyMesh(mesh);
        return mesh;
    }

    private static C32[] Colours(List<UIVertex> mesh) => mesh.Select(v => ThreeColorGradient.ToColor32(v.Color)).ToArray();
}
