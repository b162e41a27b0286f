using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;

namespace Mahjong.Game.UI;

public sealed partial class UILoadingScene
{
    /// <summary>The loading screen: the title over a dusk sky, a bar and its caption near the bottom.</summary>
    public static UILoadingScene Build(GameObject canvas)
    {
        var go = new GameObject("UILoadingScene", canvas);
        go.Transform.Stretch();
        var sky = go.AddComponent<Image>();
        sky.Sprite = Resources.LoadSprite(GameContent.LoadingBackdropPath);
        sky.Color = new Color(0.55f, 0.55f, 0.62f);
        var loading = go.AddComponent<UILoadingScene>();

        var title = new GameObject("Title", go);
        title.Transform.AnchorMin = title.Transform.AnchorMax = new Vector2(0.5f, 0.62f);
        title.Transform.SizeDelta = new Vector2(680, 240);
        var titleText = title.AddComponent<Text>();
        titleText.Value = "Mahjong\nLanterns";
        titleText.FontSize = 96;
        titleText.Bold = true;
        titleText.Wrap = false;
        var gradient = title.AddComponent<ThreeColorGradient>();
        gradient.colorTop = Color.FromHex("#FFF6D2");
        gradient.colorCenter = Color.FromHex("#FFD36B");
        gradient.colorBottom = Color.FromHex("#E07A2E");

        var back = new GameObject("BarBack", go);
        back.Transform.AnchorMin = back.Transform.AnchorMax = new Vector2(0.5f, 0.18f);
        back.Transform.SizeDelta = new Vector2(460, 34);
        var backImage = back.AddComponent<Image>();
        backImage.Sprite = Resources.LoadSprite("UI/ProgressBack");
        backImage.Type = ImageType.Sliced;

        var fill = new GameObject("BarFill", back);
        fill.Transform.Stretch(4, 4, 4, 4);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = Resources.LoadSprite("UI/ProgressFill");
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0;
        loading.uiLoadingProgress = fillImage;

        var caption = new GameObject("Caption", go);
        caption.Transform.AnchorMin = caption.Transform.AnchorMax = new Vector2(0.5f, 0.18f);
        caption.Transform.AnchoredPosition = new Vector2(0, -52);
        caption.Transform.SizeDelta = new Vector2(460, 48);
        var captionText = caption.AddComponent<Text>();
        captionText.Value = "Loading...";
        captionText.FontSize = 28;
        captionText.Color = new Color(1, 0.95f, 0.85f, 0.85f);
        loading.uiLoadingProgressText = captionText;

        // Visible from the very first frame, over the screens that start-up is still building.
        return loading;
    }
}
