using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIDailyChallenge
{
    /// <summary>
    /// The red bar with back, the title, the stars and the days won; the month card with its arrows, weekday
    /// names, six weeks of days and the month's bar; under it the picked day's board and the play button.
    /// </summary>
    public static void Build(UIDailyChallenge screen)
    {
        var go = screen.GameObject;
        AddFade(screen);
        TopBar(screen);
        var card = Child(go, "Month", new Vector2(680, 760), new Vector2(0, 100));
        // The card itself takes drags, so a swipe between the days turns the month too.
        Panel(card, "Back", Cream).RaycastTarget = true;
        var swipe = card.AddComponent<MonthSwipe>();
        swipe.mLastPage = screen.LastPage;
        swipe.mNextPage = screen.NextPage;
        MonthRow(screen, card);
        Grid(screen, card);
        MonthProgress(screen, card);
        DayPreview(screen, go);
        PlayButtons(screen, go);
    }

    private static void TopBar(UIDailyChallenge screen)
    {
        var (top, title, stars) = BackBar(screen);
        title.Value = "Daily Challenge";
        screen.mStarText = stars;
        // Every day won over the whole calendar, beside a crown.
        Picture(top, "CrownIcon", "UI/Icon/Crown", new Vector2(52, 52), new Vector2(250, 10));
        screen.mAllCompleteText = Label(top, "AllComplete", new Vector2(250, -36), new Vector2(110, 36), 30, Cream, bold: true);
    }

    private static void MonthRow(UIDailyChallenge screen, GameObject card)
    {
        screen.mLastPage = PageArrow(card, "LastPage", -282, screen.LastPage);
        screen.mNextPage = PageArrow(card, "NextPage", 282, screen.NextPage);
        screen.mCalendarMonthText = Label(card, "MonthTitle", new Vector2(0, 320), new Vector2(440, 64), 42, Ink, bold: true);
    }

    // Ivory, so that they do not read as the red back button above them.
    private static GameObject PageArrow(GameObject card, string name, float x, Action onClick)
    {
        var button = Picture(card, name, "UI/ButtonSecondary", new Vector2(88, 72), new Vector2(x, 320), ImageType.Sliced);
        Tappable(button, onClick);
        var arrow = Picture(button.GameObject, "Icon", "UI/Icon/Back", new Vector2(48, 48), new Vector2(0, 3));
        arrow.Color = Ink;
        // The one arrow picture points left; the next-month button shows it mirrored.
        if (x > 0) arrow.Transform.LocalScale = new Vector2(-1, 1);
        return button.GameObject;
    }

    private static void Grid(UIDailyChallenge screen, GameObject card)
    {
        var size = UIDailyChallengeCalendarDateItem.Size;
        var gap = new Vector2(4, 4);
        var area = Child(card, "Days", new Vector2(7 * (size.X + gap.X) - gap.X, 7 * (size.Y + gap.Y) - gap.Y), new Vector2(0, -16));
        area.AddComponent(new GridLayoutGroup { CellSize = size, Spacing = gap, ColumnCount = 7, ChildAlignment = TextAnchor.UpperCenter });
        var month = card.AddComponent<UIDailyChallengeCalendarMonthItem>();
        month.mDateItemParent = area;
        screen.mCalendarMonthItem = month;
    }

    private static void MonthProgress(UIDailyChallenge screen, GameObject card)
    {
        var row = Child(card, "Progress", new Vector2(620, 50), new Vector2(0, -340));
        Picture(row, "Crown", "UI/Icon/Crown", new Vector2(50, 50), new Vector2(-280, 2));
        var back = Picture(row, "Bar", "UI/ProgressBack", new Vector2(400, 34), new Vector2(-42, 0), ImageType.Sliced);
        var fill = Picture(back.GameObject, "Fill", "UI/ProgressFill", new Vector2(392, 26), type: ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        screen.mMonthCompleteProgress = fill;
        screen.mMonthCompleteText = Label(row, "MonthComplete", new Vector2(206, 0), new Vector2(70, 44), 32, Ink, TextAnchor.MiddleRight, true);
        Label(row, "Slash", new Vector2(250, 0), new Vector2(20, 44), 32, SoftInk, bold: true).Value = "/";
        screen.mMonthDateMax = Label(row, "MonthDateMax", new Vector2(290, 0), new Vector2(60, 44), 32, SoftInk, TextAnchor.MiddleLeft, true);
    }

    private static void DayPreview(UIDailyChallenge screen, GameObject go)
    {
        var frame = Child(go, "Preview", new Vector2(250, 250), new Vector2(-170, -450));
        Panel(frame, "Back", Cream);
        screen.mDailyViewImage = Child(frame, "DailyView", new Vector2(210, 210)).AddComponent(new Image
        {
            PreserveAspect = true, RaycastTarget = false,
        });
        var note = Child(frame, "AllWon", new Vector2(210, 210));
        Picture(note, "Crown", "UI/Icon/Crown", new Vector2(110, 110), new Vector2(0, 30)).Color = WinPanel.Gold;
        Label(note, "Text", new Vector2(0, -58), new Vector2(210, 44), 30, Ink, bold: true).Value = "All won!";
        screen.mAllWonNote = note;
    }

    private static void PlayButtons(UIDailyChallenge screen, GameObject go)
    {
        var month = screen.mCalendarMonthItem;
        var on = Picture(go, "PlayOn", "UI/ButtonPrimary", new Vector2(320, 130), new Vector2(150, -450), ImageType.Sliced);
        Tappable(on, month.Play);
        PlayFace(on.GameObject, Color.White);
        Pulse(on.GameObject, 1.05f, 0.9f);
        month.mPlayButtonOn = on.GameObject;

        // Nothing left to play this month: the same button, greyed and deaf to taps.
        var off = Picture(go, "PlayOff", "UI/ButtonSecondary", new Vector2(320, 130), new Vector2(150, -450), ImageType.Sliced);
        off.Color = new Color(0.7f, 0.68f, 0.65f);
        PlayFace(off.GameObject, SoftInk.WithAlpha(0.6f));
        month.mPlayButtonOff = off.GameObject;
        off.GameObject.SetActive(false);
    }

    private static void PlayFace(GameObject button, Color color)
    {
        var icon = Picture(button, "Icon", "UI/Icon/Play", new Vector2(70, 70), new Vector2(-84, 4));
        icon.Color = color;
        Label(button, "Label", new Vector2(36, 4), new Vector2(180, 90), 58, color, bold: true).Value = "Play";
    }
}
