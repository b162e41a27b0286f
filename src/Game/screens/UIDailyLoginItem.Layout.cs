using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIDailyLoginItem
{
    public static readonly Vector2 Size = new(140, 196);
    private const float IconSize = 104;

    /// <summary>
    /// A cream cell: the day on top, the three reward icons in one place (only the one in force is shown),
    /// the amount under them, and the taken, today and to-come marks over it.
    /// </summary>
    public static UIDailyLoginItem Build(GameObject parent, int id, Vector2 at)
    {
        var cell = Child(parent, "Day" + (id + 1), Size, at);
        var item = cell.AddComponent<UIDailyLoginItem>();
        item.mId = id;
        Panel(cell, "Back", Color.FromHex("#F3DDB0"));
        item.mDayText = Label(cell, "DayText", new Vector2(0, 74), new Vector2(130, 40), 26, Ink, bold: true);
        item.mBgSprites = [Resources.LoadSprite("UI/ButtonSecondary"), Resources.LoadSprite("UI/ButtonPrimary")];

        (item.mHints, item.mHintsBg, _) = RewardIcon(cell, "Hints", 0, id);
        (item.mShuffles, item.mShufflesBg, _) = RewardIcon(cell, "Shuffles", 1, id);
        (item.mMahjong, item.mMahjongBg, _) = RewardIcon(cell, "Mahjong", 2, id);
        item.mRewardTexts.Add(Label(cell, "RewardText", new Vector2(0, -70), new Vector2(136, 44), 25, Ink, bold: true));

        item.mGot = Child(cell, "Got", Size);
        Panel(item.mGot, "Shade", new Color(0.55f, 0.32f, 0.15f, 0.55f));
        Picture(item.mGot, "Check", "UI/Icon/Check", new Vector2(90, 90), new Vector2(0, 4));

        item.mGet = Child(cell, "Get", Size);
        var today = Picture(item.mGet, "Today", "UI/PanelHeader", new Vector2(126, 44), new Vector2(0, -104), ImageType.Sliced);
        Label(today.GameObject, "Label", new Vector2(0, 2), new Vector2(120, 40), 24, Cream, bold: true).Value = "TODAY";

        item.mNotYet = Picture(cell, "NotYet", "UI/Icon/Lock", new Vector2(36, 36), new Vector2(62, 92)).GameObject;
        return item;
    }

    /// <summary>
    /// One reward icon: its background, its picture (the child "Reward") and, for the seventh day's hints,
    /// a shuffle beside them, since a seventh day paid in hints gives as many shuffles too.
    /// </summary>
    private static (GameObject Icon, Image Back, Image Picture) RewardIcon(GameObject parent, string name, int type, int id)
    {
        var back = Picture(parent, name, "UI/ButtonSecondary", new Vector2(IconSize, IconSize), new Vector2(0, 6), ImageType.Sliced);
        var picture = type switch
        {
            2 => Picture(back.GameObject, "Reward", $"{ArtCatalog.TileSetThumbnailFolder}/{id}", new Vector2(88, 77), new Vector2(0, 6)),
            1 => Picture(back.GameObject, "Reward", "UI/Icon/Shuffle", new Vector2(70, 70), new Vector2(0, 8)),
            _ => Picture(back.GameObject, "Reward", "UI/Icon/Hint", new Vector2(70, 70), new Vector2(0, 8)),
        };
        if (type == 0 && id == 6)
        {
            picture.Transform.AnchoredPosition = new Vector2(-18, 14);
            Picture(back.GameObject, "Bonus", "UI/Icon/Shuffle", new Vector2(54, 54), new Vector2(24, -10));
        }
        return (back.GameObject, back, picture);
    }
}
