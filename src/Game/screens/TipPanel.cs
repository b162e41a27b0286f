using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

/// <summary>
/// The body every small pop-up shares, in the level-win pop-up's look: a dim that takes the taps behind it,
/// a cream panel that grows in under a red header, and wide buttons with an icon and a caption.
/// </summary>
public static class TipPanel
{
    public const float Width = 600;

    /// <summary>Where a panel as tall as the screen's top bar allows keeps its close: inside its corner, off the home screen's gear.</summary>
    public static readonly Vector2 CloseInsideCorner = new(-62, -62);

    /// <summary>
    /// The panel of the given height with its title; with closeButton a round close in the corner (closeAt,
    /// by default just in from it) that does what the back key does, so nobody has to guess Escape.
    /// </summary>
    public static GameObject Body(UIFloatDialog dialog, string title, float height, bool closeButton, Vector2? closeAt = null)
    {
        var root = dialog.GameObject;
        var dimFade = Dim(root);
        var panel = Child(root, "Panel", new Vector2(Width, height));
        Panel(panel, "Back", Cream);
        dialog.anims = [dimFade, Grow(panel, 0.3f)];
        var header = Picture(panel, "Header", "UI/PanelHeader", new Vector2(440, 100), new Vector2(0, height / 2), ImageType.Sliced);
        Label(header.GameObject, "Title", new Vector2(0, 4), new Vector2(420, 80), 42, Cream, bold: true).Value = title;
        if (closeButton) RoundButton(panel, "Close", "Close", closeAt ?? new Vector2(-10, -10), Vector2.One, dialog.DoClose, 84);
        return panel;
    }

    /// <summary>Darkens what is under a pop-up and takes its taps; the returned fade brings the dim in.</summary>
    public static TweenAnimation Dim(GameObject root)
    {
        var dim = root.AddComponent(new Image { Color = new Color(0.05f, 0.02f, 0.02f, 0.6f) });
        var fade = root.AddComponent<TweenAnimation>();
        fade.Kind = TweenAnimationKind.Fade;
        fade.From = Vector2.Zero;
        fade.To = new Vector2(dim.Color.A, 0);
        fade.Duration = 0.25f;
        return fade;
    }

    /// <summary>A scale tween from nothing to full size, rewound until it is played.</summary>
    public static TweenAnimation Grow(GameObject go, float seconds)
    {
        var grow = go.AddComponent<TweenAnimation>();
        grow.Kind = TweenAnimationKind.Scale;
        grow.From = Vector2.Zero;
        grow.To = Vector2.One;
        grow.Duration = seconds;
        grow.Ease = Ease.OutBack;
        grow.Rewind();
        return grow;
    }

    /// <summary>A centred, wrapped line or two of plain text.</summary>
    public static Text Message(GameObject panel, string name, string text, Vector2 at, float height = 90, float fontSize = 32)
    {
        var message = Label(panel, name, at, new Vector2(Width - 90, height), fontSize, Ink);
        message.Wrap = true;
        message.Value = text;
        return message;
    }

    /// <summary>
    /// A wide button; primary ones are green with white ink. The icon sits left of the caption; a video icon
    /// in its corner says the button plays a video first.
    /// </summary>
    public static Image Button(GameObject parent, string name, bool primary, string? icon, string caption, Vector2 at,
        Action onClick, float width = 300, bool video = false)
    {
        var button = Picture(parent, name, primary ? "UI/ButtonPrimary" : "UI/ButtonSecondary", new Vector2(width, 104), at, ImageType.Sliced);
        Tappable(button, onClick);
        var ink = primary ? Color.White : Ink;
        float textX = 0;
        if (icon != null)
        {
            Picture(button.GameObject, "Icon", "UI/Icon/" + icon, new Vector2(56, 56), new Vector2(-width / 2 + 56, 4));
            textX = 30;
        }
        Label(button.GameObject, "Label", new Vector2(textX, 4), new Vector2(width - 100, 70), 36, ink, bold: true).Value = caption;
        if (video) Picture(button.GameObject, "Video", "UI/Icon/Video", new Vector2(50, 50), new Vector2(width / 2 - 12, 42));
        return button;
    }

    /// <summary>A large round picture of a hint or shuffle with an amount under it.</summary>
    public static (GameObject Item, Text Amount) Reward(GameObject parent, string name, string icon, Vector2 at, float size = 150)
    {
        var item = Picture(parent, name, "UI/ButtonRound", new Vector2(size, size), at);
        Picture(item.GameObject, "Icon", "UI/Icon/" + icon, new Vector2(size * 0.6f, size * 0.6f));
        var amount = Label(item.GameObject, "Amount", new Vector2(0, -size / 2 - 30), new Vector2(200, 56), 44, Ink, bold: true);
        return (item.GameObject, amount);
    }
}
