using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Tweens;

/// <summary>Starts tweens on the current scene; the start value is read when the delay has passed.</summary>
public static class Tweener
{
    public static Tween To(GameObject? target, Func<float> get, Action<float> set, float end, float duration)
    {
        float from = 0;
        return Add(new Tween(target, duration, () => from = get(), p => set(from + (end - from) * p)), target);
    }

    public static Tween To(GameObject? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
    {
        Vector2 from = default;
        return Add(new Tween(target, duration, () => from = get(), p => set(from + (end - from) * p)), target);
    }

    public static Tween To(GameObject? target, Func<Color> get, Action<Color> set, Color end, float duration)
    {
        Color from = default;
        return Add(new Tween(target, duration, () => from = get(), p => set(Color.Lerp(from, end, p))), target);
    }

    /// <summary>A tween that only waits and then completes: a timer with a completion action.</summary>
    public static Tween Delay(float seconds, GameObject? target = null) =>
        Add(new Tween(target, seconds, () => { }, _ => { }), target);

    private static Tween Add(Tween tween, GameObject? target) =>
        (target?.Scene ?? Scene.Scene.Current).Tweens.Add(tween);

    public static Tween TweenLocalMove(this RectTransform t, Vector2 end, float duration) =>
        To(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tween TweenLocalMoveX(this RectTransform t, float end, float duration) =>
        To(t.GameObject, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration);

    public static Tween TweenLocalMoveY(this RectTransform t, float end, float duration) =>
        To(t.GameObject, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration);

    public static Tween TweenAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        To(t.GameObject, () => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration);

    public static Tween TweenScale(this RectTransform t, Vector2 end, float duration) =>
        To(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    public static Tween TweenScale(this RectTransform t, float end, float duration) =>
        t.TweenScale(new Vector2(end, end), duration);

    public static Tween TweenRotate(this RectTransform t, float endDegrees, float duration) =>
        To(t.GameObject, () => t.LocalRotation, v => t.LocalRotation = v, endDegrees, duration);

    public static Tween TweenFade(this Graphic g, float endAlpha, float duration) =>
        To(g.GameObject, () => g.Alpha, v => g.Alpha = v, endAlpha, duration);

    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        To(g.GameObject, () => g.Color, v => g.Color = v, end, duration);

    public static Tween TweenFill(this Image image, float end, float duration) =>
        To(image.GameObject, () => image.FillAmount, v => image.FillAmount = v, end, duration);

    public static Tween TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        To(group.GameObject, () => group.Alpha, v => group.Alpha = v, endAlpha, duration);

    /// <summary>Kills every tween running on the object.</summary>
    public static void KillTweens(this GameObject go) => go.Scene.Tweens.KillTargetsOf(go);
}
