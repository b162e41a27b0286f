using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.UI;

public sealed partial class UILevelWin
{
    private static readonly Color Gold = Color.FromHex("#FFC93C");

    /// <summary>
    /// A dimmed board with the firework above a cream panel: the title, three stars, this game's and the
    /// best time, the star limits, the reward bar with its gift, and the buttons.
    /// </summary>
    public static void Layout(UILevelWin win)
    {
        var root = win.GameObject;
        var dimFade = TipPanel.Dim(root);

        var panel = Child(root, "Panel", new Vector2(640, 860), new Vector2(0, -30));
        Panel(panel, "Back", Cream);
        var pop = TipPanel.Grow(panel, 0.35f);
        win.anims = [dimFade, pop];

        // The light turns behind the title and the stars.
        win.mRotateLight = RotateLight(panel, new Vector2(0, 250));
        var header = Picture(panel, "Header", "UI/PanelHeader", new Vector2(470, 104), new Vector2(0, 420), ImageType.Sliced);
        Label(header.GameObject, "Title", new Vector2(0, 4), new Vector2(440, 80), 46, Cream, bold: true).Value = "Level Complete";
        Stars(win, panel);
        Times(win, panel);
        StarLimits(win, panel);
        RewardBar(win, panel);
        Buttons(win, panel);
        GiftDisplay(win, panel);
        win.mFireworks = Fireworks(root);
    }

    // Gold rays turning slowly behind the middle star.
    private static GameObject RotateLight(GameObject panel, Vector2 at)
    {
        var light = Child(panel, "RotateLight", new Vector2(10, 10), at);
        for (int i = 0; i < 8; i++)
        {
            var ray = Child(light, "Ray" + i, new Vector2(50, 330));
            ray.Transform.LocalRotation = i * 22.5f;
            ray.AddComponent(new Image { Color = Gold.WithAlpha(0.28f), RaycastTarget = false });
        }
        light.Transform.TweenRotate(-360, 12).SetEase(Ease.Linear).SetLoops(-1);
        return light;
    }

    private static readonly Vector2[] StarPlaces = [new(-160, 228), new(0, 262), new(160, 228)];
    private static readonly float[] StarSizes = [120, 150, 120];

    private static void Stars(UILevelWin win, GameObject panel)
    {
        for (int i = 0; i < StarPlaces.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            Picture(panel, "StarSlot" + i, "UI/StarEmpty", size, StarPlaces[i]);
            win.mFakeStars.Add(Picture(panel, "FakeStar" + i, "UI/StarFull", size, StarPlaces[i]).GameObject);

            var falling = Child(panel, "StarAnimation" + i, size, StarPlaces[i]);
            var star = Picture(falling, "Star", "UI/StarFull", size);
            var drop = star.GameObject.AddComponent<TweenAnimation>();
            drop.Kind = TweenAnimationKind.Scale;
            drop.From = new Vector2(2.4f, 2.4f);
            drop.To = Vector2.One;
            drop.Duration = 0.3f;
            drop.Ease = Ease.OutBack;
            win.mStarsAnimations.Add(falling);
        }
    }

    private static void Times(UILevelWin win, GameObject panel)
    {
        Label(panel, "TimeCaption", new Vector2(-140, 118), new Vector2(240, 40), 28, SoftInk).Value = "Time";
        win.mTimeText = Label(panel, "Time", new Vector2(-140, 74), new Vector2(240, 60), 52, Ink, bold: true);
        Label(panel, "BestCaption", new Vector2(140, 118), new Vector2(240, 40), 28, SoftInk).Value = "Best";
        win.mBestTimeText = Label(panel, "BestTime", new Vector2(140, 74), new Vector2(240, 60), 52, Ink, bold: true);
    }

    // Which times would have given three and two stars.
    private static void StarLimits(UILevelWin win, GameObject panel)
    {
        var row = Child(panel, "StarLimits", new Vector2(540, 76), new Vector2(0, -14));
        Panel(row, "Back", Color.FromHex("#F3DDB0"));
        win.mThreeStarsTimeText = LimitColumn(row, "ThreeStars", -135, 3);
        win.mTwoStarsTimeText = LimitColumn(row, "TwoStars", 135, 2);
    }

    private static Text LimitColumn(GameObject row, string name, float x, int stars)
    {
        var column = Child(row, name, new Vector2(260, 76), new Vector2(x, 0));
        for (int i = 0; i < stars; i++)
            Picture(column, "Star" + i, "UI/StarFull", new Vector2(30, 30), new Vector2(-100 + i * 24, 0));
        return Label(column, "Time", new Vector2(2 + (stars - 1) * 24, 0), new Vector2(150, 50), 32, Ink, TextAnchor.MiddleLeft, true);
    }

    private static void RewardBar(UILevelWin win, GameObject panel)
    {
        Label(panel, "RewardCaption", new Vector2(0, -96), new Vector2(520, 40), 26, SoftInk).Value = "A gift every 5 levels";
        var bar = Picture(panel, "RewardBar", "UI/ProgressBack", new Vector2(440, 46), new Vector2(-46, -150), ImageType.Sliced);
        for (int i = 0; i < SlotsPerGift; i++)
        {
            var at = new Vector2(-176 + i * 88, 0);
            var got = Picture(bar.GameObject, "Got" + i, "UI/ProgressFill", new Vector2(82, 34), at, ImageType.Sliced);
            var get = Picture(bar.GameObject, "Get" + i, "UI/ProgressFill", new Vector2(82, 34), at, ImageType.Sliced);
            win.mProgressRewardGotBgs.Add(got);
            win.mProgressRewardGetBgs.Add(get);
        }

        var giftAt = new Vector2(222, -148);
        var box = Picture(panel, "GiftBox", "UI/Icon/GiftClosed", new Vector2(96, 96), giftAt);
        win.mRewardGiftBox = box.GameObject;
        win.mRewardGiftBoxAnimation = box.GameObject.AddComponent<ClipAnimation>();
        win.mRewardGiftBoxAnimation.AddClip(GiftReadyClip());
        win.mRewardGiftGet = Picture(panel, "GiftGet", "UI/Icon/GiftOpen", new Vector2(96, 96), giftAt).GameObject;
        var taken = Picture(panel, "GiftGot", "UI/Icon/GiftOpen", new Vector2(96, 96), giftAt);
        taken.Color = new Color(1, 1, 1, 0.45f);
        win.mRewardGiftGot = taken.GameObject;
    }

    // The gift box swells and wobbles when the bar fills.
    private static AnimationClip GiftReadyClip()
    {
        var clip = new AnimationClip("Ready");
        clip.Scale.Key(0, Vector2.One).Key(0.15f, new Vector2(1.35f, 1.35f)).Key(0.3f, new Vector2(0.92f, 0.92f))
            .Key(0.45f, new Vector2(1.15f, 1.15f)).Key(0.6f, Vector2.One);
        clip.Rotation.Key(0, 0).Key(0.1f, 12).Key(0.2f, -12).Key(0.3f, 9).Key(0.4f, -6).Key(0.6f, 0);
        return clip;
    }

    private static void Buttons(UILevelWin win, GameObject panel)
    {
        win.mNormalButtons = Child(panel, "NormalButtons", new Vector2(600, 120), new Vector2(0, -318));
        var replay = WideButton(win.mNormalButtons, "Replay", "UI/ButtonSecondary", new Vector2(-140, 0), win.Replay);
        Label(replay.GameObject, "Label", new Vector2(0, 4), new Vector2(220, 70), 40, Ink, bold: true).Value = "Replay";
        win.mReplayButtonAnimation = TipPanel.Grow(replay.GameObject, 0.3f);
        var next = WideButton(win.mNormalButtons, "Next", "UI/ButtonPrimary", new Vector2(140, 0), win.NextLevel);
        win.mNextButtonText = Label(next.GameObject, "Label", new Vector2(0, 4), new Vector2(220, 70), 40, Color.White, bold: true);
        win.mNextButtonAnimation = TipPanel.Grow(next.GameObject, 0.3f);
        win.mNextButtonAnimation.Delay = 0.08f;

        win.mRewardButtons = Child(panel, "RewardButtons", new Vector2(600, 120), new Vector2(0, -318));
        var open = WideButton(win.mRewardButtons, "Open", "UI/ButtonPrimary", Vector2.Zero, win.OpenGift, 300);
        Picture(open.GameObject, "Icon", "UI/Icon/GiftClosed", new Vector2(58, 58), new Vector2(-86, 4));
        Label(open.GameObject, "Label", new Vector2(30, 4), new Vector2(180, 70), 40, Color.White, bold: true).Value = "Open";
        win.mOpenButtonAnimation = TipPanel.Grow(open.GameObject, 0.35f);
    }

    private static Image WideButton(GameObject parent, string name, string sprite, Vector2 at, Action onClick, float width = 250)
    {
        var button = Picture(parent, name, sprite, new Vector2(width, 104), at, ImageType.Sliced);
        Tappable(button, onClick);
        return button;
    }

    // What the gift held, over the bar and the buttons until it is collected.
    private static void GiftDisplay(UILevelWin win, GameObject panel)
    {
        var display = Child(panel, "GiftDisplay", new Vector2(580, 360), new Vector2(0, -222));
        var back = Panel(display, "Back", Color.FromHex("#F3DDB0"));
        back.RaycastTarget = true;
        win.mShowGiftObj = display;
        win.mShowHintGiftAnimation = RewardItem(win, display, "Hint", new Vector2(-110, 86));
        win.mShowShuffleGiftAnimation = RewardItem(win, display, "Shuffle", new Vector2(110, 86));

        var collect = WideButton(display, "Collect", "UI/ButtonSecondary", new Vector2(-136, -104), win.CollectRewards, 240);
        Label(collect.GameObject, "Label", new Vector2(0, 4), new Vector2(220, 70), 38, Ink, bold: true).Value = "Collect";
        win.mCollectButtonAnimation = TipPanel.Grow(collect.GameObject, 0.3f);
        var twice = WideButton(display, "Double", "UI/ButtonPrimary", new Vector2(136, -104), win.DoubleRewards, 240);
        Picture(twice.GameObject, "Icon", "UI/Icon/Video", new Vector2(54, 54), new Vector2(-60, 4));
        Label(twice.GameObject, "Label", new Vector2(28, 4), new Vector2(140, 70), 40, Color.White, bold: true).Value = "x2";
        win.mDoubleRewardButton = twice.GameObject;
        win.mDoubleRewardButtonAnimation = TipPanel.Grow(twice.GameObject, 0.3f);
        win.mDoubleRewardButtonAnimation.Delay = 0.08f;
    }

    private static TweenAnimation RewardItem(UILevelWin win, GameObject display, string icon, Vector2 at)
    {
        var item = Picture(display, icon + "Reward", "UI/ButtonRound", new Vector2(120, 120), at);
        Picture(item.GameObject, "Icon", "UI/Icon/" + icon, new Vector2(70, 70));
        var amount = Label(item.GameObject, "Amount", new Vector2(0, -88), new Vector2(120, 50), 36, Ink, bold: true);
        win.mRewardTexts.Add(amount);
        return TipPanel.Grow(item.GameObject, 0.35f);
    }

    // Three bursts over the top of the screen, gold, red and cream.
    private static GameObject Fireworks(GameObject root)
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
}
