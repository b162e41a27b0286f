using System.Numerics;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UILevel
{
    public const float ItemSize = 220;
    private const string LevelsTitle = "Levels";

    /// <summary>The top bar and the three grids in the same place; the shown pack picks one.</summary>
    public static void Build(UILevel level)
    {
        AddFade(level);
        var (title, stars, tip) = TopBar(level, level.DailyChallenge);
        level.mTitle = title;
        level.mTitle.Value = LevelsTitle;
        level.mStarText = stars;
        level.mDailyChallengeTip = tip;
        var size = new Vector2(ItemSize, ItemSize);
        (level.mScrollView, level.mScroll) = ScrollArea(level.GameObject, "ScrollView", size, mLevelItemPerRowCount);
        (level.mScrollView_NewPack, level.mScroll_NewPack) = ScrollArea(level.GameObject, "ScrollView_NewPack", size, mLevelItemPerRowCount_NewPack);
        (level.mScrollView_EndPack, level.mScroll_EndPack) = ScrollArea(level.GameObject, "ScrollView_EndPack", size, mLevelItemPerRowCount_EndPack);
        (level.mScrollView_Custom, level.mScroll_Custom) = ScrollArea(level.GameObject, "ScrollView_Custom", size, mLevelItemPerRowCount);
        var empty = Picture(level.mScrollView_Custom.GameObject, "Empty", "UI/Panel", new Vector2(620, 300), null, Engine.UI.ImageType.Sliced);
        empty.Color = Cream;
        var howTo = Label(empty.GameObject, "HowToAdd", Vector2.Zero, new Vector2(540, 240), 32, Ink);
        howTo.Wrap = true;
        howTo.Value = "No boards yet.\n" + Custom.CustomPack.HowToAdd;
        level.mCustomEmpty = empty.GameObject;
    }
}
