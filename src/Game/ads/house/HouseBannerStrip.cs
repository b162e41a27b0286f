using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Ads.House;

/// <summary>The banner's look: a dark band across the bottom of the screen, marked as a house ad.</summary>
public static class HouseBannerStrip
{
    public const float Height = 90;

    public static GameObject Build(GameObject parent, HouseAdCreative creative)
    {
        var strip = new GameObject("HouseBanner", parent);
        strip.Transform.AnchorMin = new Vector2(0, 0);
        strip.Transform.AnchorMax = new Vector2(1, 0);
        strip.Transform.Pivot = new Vector2(0.5f, 0);
        strip.Transform.SizeDelta = new Vector2(0, Height);
        // It takes the taps that land on it, so none reaches the board below, and opens what it is about.
        strip.AddComponent(new Image { Color = new Color(0.12f, 0.06f, 0.05f, 0.94f) });
        strip.AddComponent<UIButton>().Clicked += () => HouseAdDestinations.Open(creative.Destination);

        var badge = Picture(strip, "Badge", "UI/ButtonPrimary", new Vector2(124, 46), new Vector2(72, 0), ImageType.Sliced, new Vector2(0, 0.5f));
        Label(badge.GameObject, "Text", new Vector2(0, 2), new Vector2(116, 40), 19, Color.White, bold: true).Value = "House ad";
        var picture = Picture(strip, "Picture", creative.Picture, new Vector2(76, 76), new Vector2(174, 0), anchorAt: new Vector2(0, 0.5f));
        picture.PreserveAspect = true;
        LeftLabel(strip, "Title", 16, 40, 28, true).Value = creative.Title;
        LeftLabel(strip, "Line", -18, 34, 21, false).Value = creative.Line;
        strip.SetActive(false);
        return strip;
    }

    // Text that starts right of the picture and runs towards the right edge.
    private static Text LeftLabel(GameObject strip, string name, float y, float height, float fontSize, bool bold)
    {
        var text = Child(strip, name, new Vector2(490, height), new Vector2(222, y), new Vector2(0, 0.5f)).AddComponent<Text>();
        text.Transform.Pivot = new Vector2(0, 0.5f);
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Color = Cream;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }
}
