using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

/// <summary>
/// Under a picture that hides the whole screen nothing is drawn; anything less than that (see-through, short of
/// the screen, turned, hidden) must leave the screens below drawn as before.
/// </summary>
[Collection("Scene")]
public class ScreenCoverTests
{
    private readonly UiRig rig = new();
    private readonly Image cover;

    public ScreenCoverTests()
    {
        // A screen below: a picture and a text.
        var below = rig.Add("Below", null, new Vector2(300, 300));
        below.AddComponent(new Image { Sprite = Picture(255) });
        rig.Add("Label", below, new Vector2(200, 40)).AddComponent<Text>().Value = "Hello";
        var top = rig.Add("Top", null, Vector2.Zero);
        top.Transform.Stretch();
        cover = top.AddComponent<Image>();
        cover.Sprite = Picture(255);
        // Drawn after the cover, so always seen.
        rig.Add("Badge", top, new Vector2(50, 50)).AddComponent(new Image { Sprite = Picture(255) });
    }

    private static Sprite Picture(byte alpha)
    {
        var rgba = new byte[4 * 4 * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = i % 4 == 3 ? (byte)255 : (byte)200;
        rgba[3] = alpha;
        return Sprite.FromImage(new PixelImage(4, 4, rgba));
    }

    private int DrawCalls()
    {
        rig.Backend.Counter.Reset();
        rig.Host.RunFrame();
        return rig.Backend.Counter.DrawCalls;
    }

    [Fact]
    public void An_opaque_picture_over_the_whole_screen_hides_the_screens_below_but_not_what_lies_on_it()
    {
        Assert.Equal(2, DrawCalls());
        cover.Enabled = false;
        Assert.True(DrawCalls() >= 3, "with the cover gone the screen below is drawn again");
    }

    public static TheoryData<string> NotACover => new()
    {
        "see-through pixel", "faded", "short of the screen", "turned", "group fades it", "tinted see-through", "no picture but faded",
    };

    [Theory]
    [MemberData(nameof(NotACover))]
    public void A_picture_that_lets_anything_show_through_hides_nothing(string how)
    {
        var go = cover.GameObject;
        switch (how)
        {
            case "see-through pixel": cover.Sprite = Picture(254); break;
            case "faded": cover.Alpha = 0.99f; break;
            case "short of the screen": go.Transform.Stretch(0, 0, 0, 2); break;
            case "turned": go.Transform.LocalRotation = 1; break;
            case "group fades it": go.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            case "tinted see-through": cover.Tint = new Color(1, 1, 1, 0.5f); break;
            case "no picture but faded": cover.Sprite = null; cover.Color = new Color(0, 0, 0, 0.9f); break;
        }
        // The picture, the text, the cover and the badge.
        Assert.True(DrawCalls() >= 4, $"{how}: the screen below was not drawn");
    }

    [Fact]
    public void A_flat_opaque_colour_covers_too()
    {
        cover.Sprite = null;
        cover.Color = new Color(0.1f, 0.2f, 0.3f);
        Assert.Equal(2, DrawCalls());
    }
}
