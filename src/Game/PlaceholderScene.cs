using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Game;

/// <summary>A small scene that shows the engine at work until the real start-up exists.</summary>
public static class PlaceholderScene
{
    public static Canvas Build()
    {
        var root = new GameObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;

        var background = new GameObject("Background", root);
        background.Transform.Stretch();
        background.AddComponent<Image>().Sprite = Sprite.FromImage(Paint(360, 640, DrawBackground), 0.5f);

        var title = new GameObject("Title", root);
        title.Transform.AnchoredPosition = new Vector2(0, 420);
        title.Transform.SizeDelta = new Vector2(640, 120);
        var titleText = title.AddComponent<Text>();
        titleText.Value = "Mahjong Lanterns";
        titleText.FontSize = 64;
        titleText.Bold = true;
        titleText.Color = Color.FromHex("#FFE7B0");

        var lantern = new GameObject("Lantern", root);
        lantern.Transform.SizeDelta = new Vector2(180, 240);
        lantern.Transform.AnchoredPosition = new Vector2(0, 80);
        lantern.AddComponent<Image>().Sprite = Sprite.FromImage(Paint(360, 480, DrawLantern), 2f);
        lantern.Transform.TweenScale(1.08f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        lantern.Transform.TweenLocalMoveY(110, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var buttonObject = new GameObject("PlayButton", root);
        buttonObject.Transform.SizeDelta = new Vector2(360, 110);
        buttonObject.Transform.AnchoredPosition = new Vector2(0, -300);
        var buttonImage = buttonObject.AddComponent<Image>();
        buttonImage.Sprite = new Sprite(new Texture(Paint(180, 56, DrawButton)), 0.5f, new SpriteBorder(24, 24, 24, 24));
        buttonImage.Type = ImageType.Sliced;
        var button = buttonObject.AddComponent<Button>();
        var label = new GameObject("Label", buttonObject);
        label.Transform.Stretch();
        var labelText = label.AddComponent<Text>();
        labelText.Value = "Play";
        labelText.FontSize = 44;
        labelText.Bold = true;
        labelText.RaycastTarget = false;
        int clicks = 0;
        button.Clicked += () =>
        {
            clicks++;
            labelText.Value = $"Clicked {clicks}";
            buttonObject.Transform.LocalScale = new Vector2(0.92f, 0.92f);
            buttonObject.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        };

        var hint = new GameObject("Hint", root);
        hint.Transform.AnchoredPosition = new Vector2(0, -460);
        hint.Transform.SizeDelta = new Vector2(640, 60);
        var hintText = hint.AddComponent<Text>();
        hintText.Value = "The board arrives soon";
        hintText.FontSize = 28;
        hintText.Color = new Color(1, 1, 1, 0.7f);
        return canvas;
    }

    private static PixelImage Paint(int w, int h, Action<SKCanvas, int, int> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            draw(c, w, h);
        }
        return new PixelImage(w, h, bitmap.Bytes);
    }

    private static void DrawBackground(SKCanvas c, int w, int h)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { new SKColor(0x1B, 0x2A, 0x4A), new SKColor(0x5A, 0x2A, 0x3C) }, SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, paint);
    }

    private static void DrawLantern(SKCanvas c, int w, int h)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x9A, 0x3C, 0x60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30) };
        c.DrawOval(w / 2f, h / 2f, w * 0.38f, h * 0.36f, glow);
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.45f, h * 0.45f), w * 0.4f,
                new[] { new SKColor(0xFF, 0x6B, 0x3D), new SKColor(0xB0, 0x1E, 0x2A) }, SKShaderTileMode.Clamp),
        };
        c.DrawOval(w / 2f, h / 2f, w * 0.32f, h * 0.3f, body);
        using var gold = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xC1, 0x4E) };
        c.DrawRoundRect(w * 0.32f, h * 0.16f, w * 0.36f, h * 0.06f, 8, 8, gold);
        c.DrawRoundRect(w * 0.32f, h * 0.78f, w * 0.36f, h * 0.06f, 8, 8, gold);
    }

    private static void DrawButton(SKCanvas c, int w, int h)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { new SKColor(0xF7, 0xB3, 0x4A), new SKColor(0xD9, 0x6B, 0x1F) }, SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(1, 1, w - 2, h - 2, 20, 20, paint);
    }
}
