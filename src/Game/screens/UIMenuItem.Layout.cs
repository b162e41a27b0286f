using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIMenuItem
{
    private static readonly Vector2 Size = new(660, 184);
    private static readonly Color LockedTint = new(0.72f, 0.70f, 0.68f);
    private static readonly Color CompleteTint = new(1f, 0.93f, 0.62f);
    private static readonly Color CustomTint = new(0.86f, 0.95f, 0.88f);

    /// <summary>One pack entry; the open and complete views open the pack, the locked one only nudges.</summary>
    public static UIMenuItem Build(GameObject parent)
    {
        var go = Child(parent, "UIMenuItem", Size);
        var item = go.AddComponent<UIMenuItem>();

        item.mOpen = View(item, "Open", Color.White, item.OnClick);
        item.mOpenDesc = Desc(item.mOpen);
        var back = Picture(item.mOpen, "ProgressBack", "UI/ProgressBack", new Vector2(240, 30), new Vector2(-160, -52), ImageType.Sliced);
        item.mProgressBar = Picture(back.GameObject, "ProgressFill", "UI/ProgressFill", Vector2.Zero, type: ImageType.Filled);
        item.mProgressBar.Transform.Stretch(4, 4, 4, 4);
        item.mProgressBar.FillMethod = FillMethod.Horizontal;
        item.mProgressOpen = Progress(item.mOpen, new Vector2(-10, -52));
        var play = Picture(item.mOpen, "Play", "UI/ButtonPrimary", new Vector2(140, 84), new Vector2(232, 0), ImageType.Sliced);
        Picture(play.GameObject, "Icon", "UI/Icon/Play", new Vector2(52, 52), new Vector2(0, 3));

        item.mComplete = View(item, "Complete", CompleteTint, item.OnClick);
        item.mCompleteDesc = Desc(item.mComplete);
        item.mProgressComplete = Progress(item.mComplete, new Vector2(-250, -52));
        Picture(item.mComplete, "Crown", "UI/Icon/Crown", new Vector2(96, 96), new Vector2(228, 0));

        item.mLock = View(item, "Lock", LockedTint, item.OnLockedClick);
        Picture(item.mLock, "StarIcon", "UI/StarFull", new Vector2(40, 40), new Vector2(-250, -30));
        item.mLockDesc = Label(item.mLock, "LockDesc", new Vector2(-36, -30), new Vector2(360, 44), 30, SoftInk, TextAnchor.MiddleLeft);
        var padlock = Picture(item.mLock, "LockBadge", "UI/ButtonRound", new Vector2(104, 104), new Vector2(228, 0));
        padlock.Color = new Color(0.6f, 0.55f, 0.52f);
        Picture(padlock.GameObject, "Icon", "UI/Icon/Lock", new Vector2(60, 60));

        item.mCustom = View(item, "Custom", CustomTint, item.OnClick);
        item.mCustomDesc = Label(item.mCustom, "Desc", new Vector2(-90, -26), new Vector2(420, 80), 28, SoftInk, TextAnchor.MiddleLeft);
        item.mCustomDesc.Wrap = true;
        item.mCustomProgress = Child(item.mCustom, "ProgressRow", Vector2.Zero);
        item.mProgressCustom = Progress(item.mCustomProgress, new Vector2(-250, -52));
        var open = Picture(item.mCustom, "Play", "UI/ButtonPrimary", new Vector2(140, 84), new Vector2(232, 0), ImageType.Sliced);
        Picture(open.GameObject, "Icon", "UI/Icon/Play", new Vector2(52, 52), new Vector2(0, 3));
        item.mLockedNudge = LockedNudge.Add(go, new Vector2(110, 36));
        return item;
    }

    private static GameObject View(UIMenuItem item, string name, Color tint, Action onClick)
    {
        var panel = Panel(item.GameObject, name, tint);
        Tappable(panel, onClick);
        var title = Label(panel.GameObject, "Title", new Vector2(-90, 40), new Vector2(420, 64), 48, Ink, TextAnchor.MiddleLeft, true);
        item.mTitles.Add(title);
        return panel.GameObject;
    }

    private static Text Desc(GameObject view) =>
        Label(view, "Desc", new Vector2(-90, -6), new Vector2(420, 40), 28, SoftInk, TextAnchor.MiddleLeft);

    private static Text Progress(GameObject view, Vector2 at)
    {
        Picture(view, "StarIcon", "UI/StarFull", new Vector2(40, 40), at);
        return Label(view, "Progress", at + new Vector2(89, 0), new Vector2(130, 40), 30, Ink, TextAnchor.MiddleLeft, true);
    }
}
