using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Custom;
using Mahjong.Game.Data;
using Mahjong.Game.UI;
using Mahjong.Rules;

namespace Mahjong.Game.Screens;

/// <summary>The pack menu: the 14 level packs with their lock state and star progress.</summary>
public sealed partial class UIMenu : UIDialog
{
    public const int mMenuItemCount = 14;
    public const int mMenuItemPerRowCount = 1;

    public Text mStarText = null!;
    public RectTransform mScrollView = null!;
    public RecyclingGridList mScroll = null!;
    public GameObject mDailyChallengeTip = null!;

    public override void InitWidgets()
    {
        GameObject.SetActive(true);
        InitScroll();
    }

    public void CloseInitWidgets() => GameObject.SetActive(false);

    private void InitScroll()
    {
        mScroll.CreateCell = () => UIMenuItem.Build(mScroll.GameObject).GameObject;
        mScroll.FillCell = (index, cell) => OnGetMenuItemByIndex(index, cell);
        mScroll.ItemsPerRow = mMenuItemPerRowCount;
        // The Custom pack follows the level packs.
        mScroll.ItemCount = mMenuItemCount + 1;
    }

    /// <summary>Shows the pack at an index on a cell of the list.</summary>
    public void OnGetMenuItemByIndex(int index, GameObject cell)
    {
        if (index > CustomPack.StageId) return;
        var item = cell.GetComponent<UIMenuItem>();
        if (item is null) return;
        if (index == CustomPack.StageId) item.UpdateCustom(CustomPack.BoardCount, CustomPack.Stars());
        else item.UpdateState(index, PackRecords(index));
        item.SetOnClickCallback(MenuItemClickCallback);
    }

    /// <summary>The records of one pack; the last pack is cut at the 1,800th level.</summary>
    public static List<DataLevel> PackRecords(int pack)
    {
        var all = DataGameProgress.Instance?.GetAllDataLevels() ?? [];
        int first = LevelIds.First(pack);
        int end = Math.Min(first + LevelIds.Size(pack), all.Count);
        return first < end ? all.GetRange(first, end - first) : [];
    }

    public void MenuItemClickCallback(int id)
    {
        var control = UIControl.gUIControl;
        if (control is null) return;
        control.mStageId = id;
        ScreenWidgets.MoveOn(this, control.uiLevel);
    }

    protected override void BeforeShow()
    {
        ScreenWidgets.RefreshDailyChallengeTip(mDailyChallengeTip);
        UpdateStarNum();
        mScroll.RefreshShownItems();
        mScroll.ScrollToIndex(0);
    }

    public void UpdateStarNum() => mStarText.Value = ScreenWidgets.TotalStars();

    public void DailyChallenge() => ScreenWidgets.MoveOn(this, UIControl.gUIControl?.uiDailyChallenge);
}
