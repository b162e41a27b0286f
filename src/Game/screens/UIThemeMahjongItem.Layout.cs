using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIThemeMahjongItem
{
    private const float PictureScale = 0.8f;
    private static readonly Vector2 PictureAt = new(0, 12);

    /// <summary>A tile-set cell: a few of its tiles, the markers, and under a lock the login-day bar.</summary>
    public static UIThemeMahjongItem Build(GameObject parent)
    {
        var cell = Cell(parent, "UIThemeMahjongItem", UITheme.MahjongItemSize - new Vector2(12, 12));
        var item = cell.AddComponent<UIThemeMahjongItem>();
        item.mMahjongSprites = Thumbnails();
        item.mMahjongImage = PictureHolder(cell, PictureAt, PictureScale);
        item.Markers(cell, PictureAt, new Vector2(164, 144));

        var bar = Picture(item.mLockTag, "UnlockBar", "UI/ProgressBack", new Vector2(104, 24), new Vector2(-24, -58), ImageType.Sliced);
        item.mUnlockProgress = Picture(bar.GameObject, "UnlockProgress", "UI/ProgressFill", new Vector2(98, 18), type: ImageType.Sliced);
        item.mUnlockProgress.Type = ImageType.Filled;
        item.mUnlockProgress.FillMethod = FillMethod.Horizontal;
        item.mUnlockDaysText = Label(item.mLockTag, "UnlockDays", new Vector2(56, -58), new Vector2(56, 30), 24, Cream, bold: true);
        return item;
    }
}
