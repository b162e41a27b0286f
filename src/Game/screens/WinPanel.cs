using System.Collections;
using System.Numerics;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

/// <summary>
/// What the level win and the daily win pop-ups share: the dimmed board under a cream panel, the firework,
/// the turning light, the three stars that drop in one by one, this game's and the best time, and the star
/// limits.
/// </summary>
public static class WinPanel
{
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    private static readonly Vector2[] StarPlaces = [new(-160, 228), new(0, 262), new(160, 228)];
    private static readonly float[] StarSizes = [120, 150, 120];

    /// <summary>The dim over the board and the panel that pops up on it; both are the dialog's show animations.</summary>
    public static GameObject DimmedPanel(UIDialog dialog, Vector2 size, Vector2 at)
    {
        var root = dialog.GameObject;
        var dimFade = TipPanel.Dim(root);
        var panel = Child(root, "Panel", size, at);
        Panel(panel, "Back", Cream);
        dialog.anims = [dimFade, TipPanel.Grow(panel, 0.35f)];
        return panel;
    }

    public static void Title(GameObject panel, string title)
    {
        var header = Picture(panel, "Header", "UI/PanelHeader", new Vector2(470, 104), new Vector2(0, 420), ImageType.Sliced);
        Label(header.GameObject, "Title", new Vector2(0, 4), new Vector2(440, 80), 46, Cream, bold: true).Value = title;
    }

    /// <summary>Gold rays turning slowly behind the middle star.</summary>
    public static GameObject RotateLight(GameObject panel)
    {
        var light = Child(panel, "RotateLight", new Vector2(10, 10), new Vector2(0, 250));
        for (int i = 0; i < 8; i++)
        {
            var ray = Child(light, "Ray" + i, new Vector2(50, 330));
            ray.Transform.LocalRotation = i * 22.5f;
            ray.AddComponent(new Image { Color = Gold.WithAlpha(0.28f), RaycastTarget = false });
        }
        light.AddComponent<TurnToRest>();
        return light;
    }

    /// <summary>Three empty star slots, each with its still star and the star that drops in over it.</summary>
    public static void Stars(GameObject panel, List<GameObject> fakeStars, List<GameObject> starsAnimations)
    {
        for (int i = 0; i < StarPlaces.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            Picture(panel, "StarSlot" + i, "UI/StarEmpty", size, StarPlaces[i]);
            fakeStars.Add(Picture(panel, "FakeStar" + i, "UI/StarFull", size, StarPlaces[i]).GameObject);

            var falling = Child(panel, "StarAnimation" + i, size, StarPlaces[i]);
            var star = Picture(falling, "Star", "UI/StarFull", size);
            var drop = star.GameObject.AddComponent<TweenAnimation>();
            drop.Kind = TweenAnimationKind.Scale;
            drop.From = new Vector2(2.4f, 2.4f);
            drop.To = Vector2.One;
            drop.Duration = 0.3f;
            drop.Ease = Ease.OutBack;
            starsAnimations.Add(falling);
        }
    }

    public static (Text Time, Text Best) Times(GameObject panel)
    {
        Label(panel, "TimeCaption", new Vector2(-140, 118), new Vector2(240, 40), 28, SoftInk).Value = "Time";
        var time = Label(panel, "Time", new Vector2(-140, 74), new Vector2(240, 60), 52, Ink, bold: true);
        Label(panel, "BestCaption", new Vector2(140, 118), new Vector2(240, 40), 28, SoftInk).Value = "Best";
        var best = Label(panel, "BestTime", new Vector2(140, 74), new Vector2(240, 60), 52, Ink, bold: true);
        return (time, best);
    }

    /// <summary>Which times would have given three and two stars.</summary>
    public static (Text Three, Text Two) StarLimits(GameObject panel)
    {
        var row = Child(panel, "StarLimits", new Vector2(540, 76), new Vector2(0, -14));
        Panel(row, "Back", Color.FromHex("#F3DDB0"));
        return (LimitColumn(row, "ThreeStars", -135, 3), LimitColumn(row, "TwoStars", 135, 2));
    }

    private static Text LimitColumn(GameObject row, string name, float x, int stars)
    {
        var column = Child(row, name, new Vector2(260, 76), new Vector2(x, 0));
        for (int i = 0; i < stars; i++)
            Picture(column, "Star" + i, "UI/StarFull", new Vector2(30, 30), new Vector2(-100 + i * 24, 0));
        return Label(column, "Time", new Vector2(2 + (stars - 1) * 24, 0), new Vector2(150, 50), 32, Ink, TextAnchor.MiddleLeft, true);
    }

    /// <summary>Three bursts over the top of the screen, gold, red and cream.</summary>
    public static GameObject Fireworks(GameObject root)
    {
        var fireworks = Child(root, "Fireworks", Vector2.Zero, anchor: new Vector2(0.5f, 0.7f));
        Burst(fireworks, new Vector2(-180, 60), Gold, 0);
        Burst(fireworks, new Vector2(170, 150), Color.FromHex("#FF5A4E"), 1);
        Burst(fireworks, new Vector2(10, -60), Cream, 2);
        return fireworks;
    }

    private static void Burst(GameObject parent, Vector2 at, Color color, int seed)
    {
        var emitter = Child(parent, "Burst" + seed, new Vector2(10, 10), at).AddComponent<ParticleEmitter>();
        emitter.Burst = 120;
        emitter.Rate = 40;
        emitter.Duration = 2.2f;
        emitter.Lifetime = new FloatRange(0.9f, 1.5f);
        emitter.StartSpeed = new FloatRange(220, 520);
        emitter.Gravity = new Vector2(0, -260);
        emitter.StartSize = 26;
        emitter.EndSize = 8;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0);
        emitter.RaycastTarget = false;
    }

    /// <summary>The stars earned drop in one every 0.4 s, each with its sound; three stars light the rays.</summary>
    public static IEnumerator DropStars(Component owner, int stars, List<GameObject> fakeStars, List<GameObject> starsAnimations,
        GameObject rotateLight)
    {
        for (int i = 0; i < Earned(stars, fakeStars, starsAnimations); i++)
        {
            Speaker.Instance?.PlayLevelStar(i);
            DropStar(starsAnimations[i]);
            if (stars == 3 && i == 1) owner.StartCoroutine(ShowAfter(rotateLight, 0.1f));
            yield return new WaitForSeconds(0.4f);
        }
    }

    /// <summary>The dropped stars give way to the still ones.</summary>
    public static void SettleStars(int stars, List<GameObject> fakeStars, List<GameObject> starsAnimations)
    {
        for (int i = 0; i < Earned(stars, fakeStars, starsAnimations); i++)
        {
            fakeStars[i].SetActive(true);
            starsAnimations[i].SetActive(false);
        }
    }

    /// <summary>Hides every star before a show.</summary>
    public static void HideStars(List<GameObject> fakeStars, List<GameObject> starsAnimations)
    {
        foreach (var star in fakeStars) star.SetActive(false);
        foreach (var star in starsAnimations) star.SetActive(false);
    }

    private static int Earned(int stars, List<GameObject> fakeStars, List<GameObject> starsAnimations) =>
        Math.Min(Math.Min(stars, starsAnimations.Count), fakeStars.Count);

    // The star's picture drops in from large; its own tween is replayed from the start.
    private static void DropStar(GameObject star)
    {
        star.SetActive(true);
        var drop = star.Children.Count > 0 ? star.Children[0].GetComponent<TweenAnimation>() : null;
        if (drop == null) return;
        drop.Rewind();
        drop.PlayForward();
    }

    private static IEnumerator ShowAfter(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        go.SetActive(true);
    }

    /// <summary>A player who has not answered the rating request is asked after every third game.</summary>
    public static bool RatingIsDue() =>
        (DataRating.Instance?.mDataRating ?? 1) == 0 && (DataStatistics.Instance?.playTimes ?? 1) % 3 == 0;
}
