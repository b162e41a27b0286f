using System.Numerics;
using Mahjong.Engine.Scene;

namespace Mahjong.Game.Screens;

public sealed partial class UIThemeBgItem
{
    /// <summary>A background cell: the portrait thumbnail at its own size with the markers over it.</summary>
    public static UIThemeBgItem Build(GameObject parent)
    {
        var cell = Cell(parent, "UIThemeBgItem", UITheme.BgItemSize - new Vector2(12, 12));
        var item = cell.AddComponent<UIThemeBgItem>();
        item.mBgSprites = Thumbnails();
        item.mBgImage = PictureHolder(cell, Vector2.Zero, 1f);
        item.Markers(cell, Vector2.Zero, new Vector2(144, 256));
        return item;
    }
}
