using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIDailyChallengeWin
{
    private const float RowPitch = 62;

    /// <summary>
    /// The level win's look: a dimmed board with the firework above a cream panel, the title, three stars,
    /// the times and the star limits; then the three reward rows, one per star count, and Collect.
    /// </summary>
    public static void Build(UIDailyChallengeWin win)
    {
        var panel = WinPanel.DimmedPanel(win, new Vector2(640, 860), new Vector2(0, -30));
        win.mRotateLight = WinPanel.RotateLight(panel);
        WinPanel.Title(panel, "Daily Complete");
        WinPanel.Stars(panel, win.mFakeStars, win.mStarsAnimations);
        (win.mTimeText, win.mBestTimeText) = WinPanel.Times(panel);
        (win.mThreeStarsTimeText, win.mTwoStarsTimeText) = WinPanel.StarLimits(panel);
        Label(panel, "RewardCaption", new Vector2(0, -82), new Vector2(520, 36), 26, SoftInk).Value = "Reward";
        for (int stars = 1; stars <= 3; stars++) RewardRow(win, panel, stars);
        Collect(win, panel);
        win.mFireworks = WinPanel.Fireworks(win.GameObject);
    }

    // A row: the stars it is for, then what they give; its gold light shows when it is the stars won.
    private static void RewardRow(UIDailyChallengeWin win, GameObject panel, int stars)
    {
        var row = Child(panel, "Reward" + stars, new Vector2(520, 56), new Vector2(0, -126 - (stars - 1) * RowPitch));
        Panel(row, "Back", Color.FromHex("#F3DDB0"));
        // Gold of its own, since the walk of the light sets its colour to white.
        var light = Picture(row, "Light", "UI/ProgressFill", new Vector2(536, 62), type: ImageType.Sliced);
        light.GameObject.SetActive(false);
        win.mGetRewardBgs.Add(light);
        for (int i = 0; i < stars; i++)
            Picture(row, "Star" + i, "UI/StarFull", new Vector2(38, 38), new Vector2(-214 + i * 34, 0));
        Amount(row, "Hint", stars, 20);
        Amount(row, "Shuffle", 1, 160);
    }

    private static void Amount(GameObject row, string icon, int count, float x)
    {
        // The icons are drawn light for the round buttons; on the row's beige they sit on one of their own.
        var chip = Picture(row, icon, "UI/ButtonRound", new Vector2(50, 50), new Vector2(x - 40, 0));
        Picture(chip.GameObject, "Icon", "UI/Icon/" + icon, new Vector2(32, 32), new Vector2(0, 2));
        Label(row, icon + "Count", new Vector2(x + 20, 0), new Vector2(80, 46), 32, Ink, TextAnchor.MiddleLeft, true).Value = "x" + count;
    }

    private static void Collect(UIDailyChallengeWin win, GameObject panel)
    {
        var button = Picture(panel, "Collect", "UI/ButtonPrimary", new Vector2(300, 104), new Vector2(0, -350), ImageType.Sliced);
        Tappable(button, win.Collect);
        Label(button.GameObject, "Label", new Vector2(0, 4), new Vector2(260, 70), 42, Color.White, bold: true).Value = "Collect";
        // A pop to draw the eye once the reward has been shown; the button is there and live from the start.
        var pop = button.GameObject.AddComponent<TweenAnimation>();
        pop.Kind = TweenAnimationKind.Scale;
        pop.From = new Vector2(1.25f, 1.25f);
        pop.To = Vector2.One;
        pop.Duration = 0.35f;
        pop.Ease = Ease.OutBack;
        win.mCollectBtnAnimation = pop;
    }
}
