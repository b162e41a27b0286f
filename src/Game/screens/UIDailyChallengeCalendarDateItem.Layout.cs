using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIDailyChallengeCalendarDateItem
{
    public static readonly Vector2 Size = new(84, 80);
    private static readonly Color PastTint = Color.FromHex("#FFF8EA");
    private static readonly Color TodayTint = Color.FromHex("#E2553E");
    private static readonly Color FinishTint = Color.FromHex("#F7C948");
    private static readonly Color FutureTint = new(1, 0.97f, 0.9f, 0.35f);

    /// <summary>
    /// A day: the open look (cream for a past day, red for today with its word under the number), the gold
    /// completed look with its crown, the faint look of a day to come, and the jade frame of the picked day.
    /// Only the looks of days that have come take taps.
    /// </summary>
    private static GameObject Build(GameObject? parent)
    {
        var go = new GameObject(TemplateName, parent);
        go.Transform.SizeDelta = Size;
        var item = go.AddComponent<UIDailyChallengeCalendarDateItem>();
        item.mUnfinishBgSprite = item.mFinishBgSprite = Resources.LoadSprite("UI/DayCell");
        item.mUnfinishSelectBgSprite = item.mFinishSelectBgSprite = Resources.LoadSprite("UI/DayCellLit");

        item.mContent = Fill(go, "Content");
        item.mArrived = Fill(item.mContent, "Arrived");
        var tap = item.mArrived.AddComponent(new Image { Color = Color.Clear });
        Tappable(tap, item.Select);
        item.mPlayableDay = Fill(item.mArrived, "PlayableDay");
        item.mUnplayableDay = Fill(item.mArrived, "UnplayableDay");

        item.mUnfinishDay = Fill(item.mPlayableDay, "UnfinishDay");
        item.mPastDay = Fill(item.mUnfinishDay, "PastDay");
        item.mPastDayBg = Background(item.mPastDay, PastTint);
        item.mText.Add(Label(item.mPastDay, "Date", new Vector2(0, 2), Size, 32, Ink, bold: true));
        item.mToday = Fill(item.mUnfinishDay, "Today");
        item.mTodayBg = Background(item.mToday, TodayTint);
        item.mText.Add(Label(item.mToday, "Date", new Vector2(0, 10), Size, 32, Color.White, bold: true));
        Label(item.mToday, "Word", new Vector2(0, -22), new Vector2(80, 22), 16, Cream, bold: true).Value = "Today";

        item.mFinishDay = Fill(item.mPlayableDay, "FinishDay");
        item.mFinishBg = Background(item.mFinishDay, FinishTint);
        Picture(item.mFinishDay, "Crown", "UI/Icon/Crown", new Vector2(40, 40), new Vector2(0, 16));
        item.mText.Add(Label(item.mFinishDay, "Date", new Vector2(0, -20), new Vector2(80, 32), 24, Ink, bold: true));

        item.mNotArrived = Fill(item.mContent, "NotArrived");
        Background(item.mNotArrived, FutureTint);
        var later = Label(item.mNotArrived, "Date", new Vector2(0, 2), Size, 30, SoftInk.WithAlpha(0.55f), bold: true);
        item.mText.Add(later);

        item.mSelected = Fill(item.mContent, "Selected");
        var ring = item.mSelected.AddComponent(new Image { Sprite = Resources.LoadSprite("UI/DayRing"), Type = ImageType.Sliced });
        ring.RaycastTarget = false;
        item.mSelected.Transform.Stretch(-5, -5, -5, -5);
        return go;
    }

    private static GameObject Fill(GameObject parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        return go;
    }

    private static Image Background(GameObject look, Color tint)
    {
        var image = new GameObject("Bg", look).AddComponent(new Image
        {
            Sprite = Resources.LoadSprite("UI/DayCell"), Type = ImageType.Sliced, Color = tint, RaycastTarget = false,
        });
        image.Transform.Stretch(2, 2, 2, 2);
        return image;
    }
}
