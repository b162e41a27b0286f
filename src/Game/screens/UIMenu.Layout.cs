using System.Numerics;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIMenu
{
    public const float ItemHeight = 202;

    /// <summary>The top bar and, below it, the pack list.</summary>
    public static void Build(UIMenu menu)
    {
        AddFade(menu);
        var (title, stars, tip) = TopBar(menu, menu.DailyChallenge);
        title.Value = "Level Packs";
        menu.mStarText = stars;
        menu.mDailyChallengeTip = tip;
        (menu.mScrollView, menu.mScroll) = ScrollArea(menu.GameObject, "ScrollView", new Vector2(720, ItemHeight), mMenuItemPerRowCount);
    }
}
