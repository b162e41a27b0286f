using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class AnimationDailyFinish
{
    private static readonly Color Gold = Color.FromHex("#FFC93C");

    /// <summary>
    /// A dark mask that also holds taps off the calendar, turning gold rays with the words, the big crown,
    /// and the day's mark: a gold cell with a crown and its date. Each part waits unseen until played.
    /// </summary>
    private static GameObject Build(GameObject? parent)
    {
        var go = new GameObject(TemplateName, parent);
        go.Transform.Stretch();
        var finish = go.AddComponent<AnimationDailyFinish>();

        var mask = new GameObject("Mask", go);
        mask.Transform.Stretch();
        mask.AddComponent(new Image { Color = new Color(0.05f, 0.02f, 0.02f, 0) });
        finish.mFinishMaskAnimation = Tween(mask, TweenAnimationKind.Fade, Vector2.Zero, new Vector2(0.7f, 0), 0.3f, Ease.OutQuad);

        finish.mFinishShow = Child(go, "Show", Vector2.Zero, new Vector2(0, 120));
        var light = Child(finish.mFinishShow, "Light", new Vector2(10, 10));
        light.AddComponent<CanvasGroup>();
        var rays = Child(light, "Rays", new Vector2(10, 10));
        for (int i = 0; i < 10; i++)
        {
            var ray = Child(rays, "Ray" + i, new Vector2(70, 620));
            ray.Transform.LocalRotation = i * 18f;
            ray.AddComponent(new Image { Color = Gold.WithAlpha(0.22f), RaycastTarget = false });
        }
        rays.Transform.TweenRotate(-360, 14).SetEase(Ease.Linear).SetLoops(-1);
        var words = Label(light, "Words", new Vector2(0, -250), new Vector2(640, 80), 60, Cream, bold: true);
        words.Value = "Day Complete!";
        Label(light, "Hint", new Vector2(0, -315), new Vector2(640, 44), 30, Gold, bold: true).Value = "A crown for your calendar";
        finish.mFinishLightAnimation = Tween(light, TweenAnimationKind.Fade, Vector2.Zero, Vector2.One, 0.4f, Ease.OutQuad);

        var big = Child(finish.mFinishShow, "Big", new Vector2(300, 300));
        finish.mFinishAnimationBig = Tween(big, TweenAnimationKind.Scale, Vector2.Zero, Vector2.One, 0.6f, Ease.OutBack);
        var crown = Picture(big, "Crown", "UI/Icon/Crown", new Vector2(300, 300));
        crown.Color = Gold;
        finish.mFinishCrown = crown.GameObject;

        // The mark keeps its place on the cell at full scale; its face is what pops in.
        var mark = Child(go, "FinishDate", UIDailyChallengeCalendarDateItem.Size);
        var face = Child(mark, "Face", UIDailyChallengeCalendarDateItem.Size);
        face.AddComponent(new Image
        {
            Sprite = Resources.LoadSprite("UI/DayCellLit"), Type = ImageType.Sliced, Color = Color.FromHex("#F7C948"),
            RaycastTarget = false,
        });
        Picture(face, "Crown", "UI/Icon/Crown", new Vector2(40, 40), new Vector2(0, 16));
        finish.mDateText = Label(face, "Date", new Vector2(0, -20), new Vector2(80, 32), 24, Ink, bold: true);
        finish.mFinishDate = mark;
        finish.mFinishAnimationSmall = Tween(face, TweenAnimationKind.Scale, Vector2.Zero, Vector2.One, 0.3f, Ease.OutBack);
        return go;
    }

    private static TweenAnimation Tween(GameObject go, TweenAnimationKind kind, Vector2 from, Vector2 to, float seconds, Ease ease)
    {
        var tween = go.AddComponent<TweenAnimation>();
        tween.Kind = kind;
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Ease = ease;
        tween.Rewind();
        return tween;
    }
}
