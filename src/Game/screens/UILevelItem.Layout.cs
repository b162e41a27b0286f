using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UILevelItem
{
    private const float Size = 206;
    private const float StarSize = 32;
    // The preview is drawn at its own size and shrunk as a whole to leave room for the number and stars.
    private const float PictureScale = 0.5f;
    private static readonly Color CompleteTint = new(1f, 0.93f, 0.62f);
    private static readonly Color LockedTint = new(0.70f, 0.68f, 0.66f);

    /// <summary>
    /// One level cell: the state's panel at the back, the preview on it, the number above and the stars, the
    /// lock or the play marker below. The open and complete panels start the level; the locked one only nudges.
    /// </summary>
    public static UILevelItem Build(GameObject parent)
    {
        var go = Child(parent, "UILevelItem", new Vector2(Size, Size));
        var item = go.AddComponent<UILevelItem>();

        item.mOpen = Panel(go, "Open", Color.White).GameObject;
        Tappable(item.mOpen.GetComponent<Image>()!, item.OnClick);
        item.mComplete = Panel(go, "Complete", CompleteTint).GameObject;
        Tappable(item.mComplete.GetComponent<Image>()!, item.OnClick);
        item.mLock = Panel(go, "Lock", LockedTint).GameObject;
        Tappable(item.mLock.GetComponent<Image>()!, item.OnLockedClick);
        Picture(item.mLock, "LockIcon", "UI/Icon/Lock", new Vector2(44, 44), new Vector2(0, -64));

        var holder = Child(go, "Map", Vector2.Zero, new Vector2(0, 14));
        holder.Transform.LocalScale = new Vector2(PictureScale, PictureScale);
        item.mMapImage = Child(holder, "MapImage", Vector2.Zero).AddComponent<Image>();
        item.mMapImage.RaycastTarget = false;

        item.mIdTexts.Add(Label(go, "Id", new Vector2(0, 80), new Vector2(180, 40), 34, Ink, bold: true));
        for (int stars = 1; stars <= 3; stars++) item.mStars.Add(StarRow(go, stars));
        item.mBestTimeText = Label(go, "BestTime", new Vector2(0, -79), new Vector2(180, 22), 19, SoftInk, bold: true);
        item.mNow = NowMarker(go);
        item.mLockedNudge = LockedNudge.Add(go, new Vector2(0, 14));
        // A custom board's own: out of the way in the lower corner, clear of its name and its best time.
        item.mDelete = RoundButton(go, "Delete", "Delete", new Vector2(-26, 26), new Vector2(1, 0), item.OnDeleteClick, 46).GameObject;
        return item;
    }

    private static GameObject StarRow(GameObject cell, int full)
    {
        var row = Child(cell, "Stars" + full, new Vector2(3 * StarSize, StarSize), new Vector2(0, -50));
        for (int i = 0; i < 3; i++)
            Picture(row, "Star" + i, i < full ? "UI/StarFull" : "UI/StarEmpty", new Vector2(StarSize, StarSize),
                new Vector2((i - 1) * StarSize, i == 1 ? 4 : 0));
        return row;
    }

    // The level to play next: a small play button that gently bobs.
    private static GameObject NowMarker(GameObject cell)
    {
        var button = Picture(cell, "Now", "UI/ButtonPrimary", new Vector2(96, 44), new Vector2(0, -64), ImageType.Sliced);
        Picture(button.GameObject, "Icon", "UI/Icon/Play", new Vector2(34, 34), new Vector2(0, 2));
        Pulse(button.GameObject, 1.1f, 0.6f);
        return button.GameObject;
    }
}
