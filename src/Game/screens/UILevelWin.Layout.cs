using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UILevelWin
{
    /// <summary>
    /// A dimmed board with the firework above a cream panel: the title, three stars, this game's and the
    /// best time, the star limits, the reward bar with its gift, and the buttons.
    /// </summary>
    public static void Build(UILevelWin win)
    {
        var root = win.GameObject;
        var panel = WinPanel.DimmedPanel(win, new Vector2(640, 860), new Vector2(0, -30));
        // The light turns behind the title and the stars.
        win.mRotateLight = WinPanel.RotateLight(panel);
        WinPanel.Title(panel, "Level Complete");
        WinPanel.Stars(panel, win.mFakeStars, win.mStarsAnimations);
        (win.mTimeText, win.mBestTimeText) = WinPanel.Times(panel);
        (win.mThreeStarsTimeText, win.mTwoStarsTimeText) = WinPanel.StarLimits(panel);
        RewardBar(win, panel);
        Buttons(win, panel);
        GiftDisplay(win, panel);
        win.mFireworks = WinPanel.Fireworks(root);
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
}
