using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UITipDailyLogin
{
    /// <summary>
    /// Seven day cells in two rows, four and three, a line on what the strip is, Collect and the doubling
    /// video, and the fly-out overlay on top.
    /// </summary>
    public static void Build(UITipDailyLogin login)
    {
        var panel = TipPanel.Body(login, "Daily Rewards", 780, closeButton: false);
        TipPanel.Message(panel, "Message", "Come back each day: the reward grows day by day.", new Vector2(0, 300), 70, 30);
        for (int i = 0; i < 7; i++)
        {
            var at = i < 4 ? new Vector2(-225 + i * 150, 150) : new Vector2(-150 + (i - 4) * 150, -78);
            login.mLoginDays.Add(UIDailyLoginItem.Build(panel, i, at));
        }

        login.mCollectBtn = TipPanel.Button(panel, "Collect", false, "Check", "Collect", new Vector2(-140, -276), login.CollectRewards, 250).GameObject;
        var twice = TipPanel.Button(panel, "Double", true, null, "x2", new Vector2(140, -276), login.DoubleRewards, 250, video: true);
        Label(twice.GameObject, "Cost", new Vector2(0, -70), new Vector2(260, 40), 24, SoftInk).Value = "Watch a video to double";
        login.mDoubleRewardBtn = twice.GameObject;

        FlyOut(login);
    }

    // The collected reward swells in the middle of a darker screen, then shrinks away as the pop-up closes.
    private static void FlyOut(UITipDailyLogin login)
    {
        var overlay = new GameObject("ShowGift", login.GameObject);
        overlay.Transform.Stretch();
        overlay.AddComponent(new Image { Color = new Color(0.05f, 0.02f, 0.02f, 0.55f) });
        login.mShowGiftObj = overlay;

        var content = Child(overlay, "Content", new Vector2(400, 400), new Vector2(0, 40));
        login.mShowGiftParent = Child(content, "GiftParent", new Vector2(104, 104), new Vector2(0, 30));
        login.mShowGiftParent.Transform.LocalScale = new Vector2(2, 2);
        login.mShowGiftAmount = Label(content, "Amount", new Vector2(0, -120), new Vector2(300, 80), 64, Cream, bold: true);
        var grow = content.AddComponent<TweenAnimation>();
        grow.Kind = TweenAnimationKind.Scale;
        grow.From = new Vector2(0.2f, 0.2f);
        grow.To = Vector2.One;
        grow.Duration = 0.45f;
        grow.Ease = Ease.OutBack;
        grow.Rewind();
        login.mShowGiftAnimation = grow;
    }
}
