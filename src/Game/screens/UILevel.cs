using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;
using Mahjong.Game.Board;
using Mahjong.Game.Custom;
using Mahjong.Game.Data;
using Mahjong.Game.UI;
using Mahjong.Rules;

namespace Mahjong.Game.Screens;

/// <summary>
/// The level grid of the chosen pack. Packs come in three sizes (120, 180 and the last 60), each with its
/// own grid; only the grid of the current pack is shown.
/// </summary>
public sealed partial class UILevel : UIDialog
{
    public const int mLevelItemCount = 120;
    public const int mLevelItemPerRowCount = 3;
    public const int mLevelItemCount_NewPack = 180;
    public const int mLevelItemPerRowCount_NewPack = 3;
    public const int mLevelItemCount_EndPack = 60;
    public const int mLevelItemPerRowCount_EndPack = 3;

    public Text mTitle = null!;
    public Text mStarText = null!;
    public RectTransform mScrollView = null!;
    public RectTransform mScrollView_NewPack = null!;
    public RectTransform mScrollView_EndPack = null!;
    public RecyclingGridList mScroll = null!;
    public RecyclingGridList mScroll_NewPack = null!;
    public RecyclingGridList mScroll_EndPack = null!;
    public GameObject mDailyChallengeTip = null!;

    /// <summary>The grid of the Custom pack, sized to its boards, and what it says while it has none.</summary>
    public RectTransform mScrollView_Custom = null!;
    public RecyclingGridList mScroll_Custom = null!;
    public GameObject mCustomEmpty = null!;

    private static int StageId => UIControl.gUIControl?.mStageId ?? 0;

    public override void InitWidgets()
    {
        GameObject.SetActive(true);
        InitScroll();
    }

    /// <summary>Hides the grid after start-up built it.</summary>
    public void CloseInitWidgets() => GameObject.SetActive(false);

    private void InitScroll()
    {
        Init(mScroll, mLevelItemPerRowCount, mLevelItemCount, OnGetLevelItemByIndex);
        Init(mScroll_NewPack, mLevelItemPerRowCount_NewPack, mLevelItemCount_NewPack, OnGetLevelItemByIndex_NewPack);
        Init(mScroll_EndPack, mLevelItemPerRowCount_EndPack, mLevelItemCount_EndPack, OnGetLevelItemByIndex_EndPack);
        Init(mScroll_Custom, mLevelItemPerRowCount, 0, OnGetLevelItemByIndex_Custom);
    }

    private static void Init(RecyclingGridList grid, int perRow, int count, Action<int, GameObject> provider)
    {
        grid.CreateCell = () => UILevelItem.Build(grid.GameObject).GameObject;
        grid.FillCell = provider;
        grid.ItemsPerRow = perRow;
        grid.ItemCount = count;
    }

    public void OnGetLevelItemByIndex(int index, GameObject cell)
    {
        if (index >= mLevelItemCount) return;
        Fill(cell, index, LevelIds.Id(StageId, index));
    }

    public void OnGetLevelItemByIndex_NewPack(int index, GameObject cell)
    {
        if (index >= mLevelItemCount_NewPack) return;
        Fill(cell, index, LaterPackPosition(index));
    }

    public void OnGetLevelItemByIndex_EndPack(int index, GameObject cell)
    {
        if (index >= mLevelItemCount_EndPack) return;
        Fill(cell, index, LaterPackPosition(index));
    }

    public void OnGetLevelItemByIndex_Custom(int index, GameObject cell)
    {
        if (cell.GetComponent<UILevelItem>() is not { } item || CustomPack.Board(index) is not { } board) return;
        item.UpdateCustom(index, board, CustomPack.Record(index), CustomPreviews.For(board));
        item.SetOnClickCallback(LevelItemClickCallback);
        item.SetOnDeleteCallback(DeleteCustomBoard);
    }

    // While start-up first fills these grids the pack is still one of the first, which has no later-pack records.
    private static int LaterPackPosition(int index) => LevelIds.Id(Math.Max(StageId, LevelIds.FirstPacks), index);

    private void Fill(GameObject cell, int index, int position)
    {
        var item = cell.GetComponent<UILevelItem>();
        if (item is null) return;
        var all = DataGameProgress.Instance?.GetAllDataLevels();
        var record = all is not null && position >= 0 && position < all.Count ? all[position] : null;
        item.UpdateState(index, record);
        item.SetOnClickCallback(LevelItemClickCallback);
    }

    public void LevelItemClickCallback(int id)
    {
        var control = UIControl.gUIControl;
        if (control is null) return;
        var starting = CustomPack.IsCurrent
            ? new ResumeGameSave { mode = ResumeGame.CustomMode, levelId = id }
            : new ResumeGameSave { mode = ResumeGame.NormalMode, levelId = LevelIds.Id(control.mStageId, id) };
        ResumeGame.StartAfterAsking(starting, () =>
        {
            control.mModeID = 0;
            control.mLevelId = id;
            ScreenWidgets.MoveOn(this, control.uiGame);
        });
    }

    protected override void BeforeShow()
    {
        ScreenWidgets.RefreshDailyChallengeTip(mDailyChallengeTip);
        UpdateStarNum();
        int s = StageId;
        var all = DataGameProgress.Instance?.GetAllDataLevels() ?? [];
        mTitle.Value = s == CustomPack.StageId ? CustomPack.Title : LevelsTitle;
        if (s == CustomPack.StageId) ShowCustomGrid();
        else if (s < LevelIds.FirstPacks) ShowGrid(mScrollView, mScroll, OpenTarget(all, LevelIds.First(s), mLevelItemCount));
        else if (s < LevelIds.LastPack) ShowGrid(mScrollView_NewPack, mScroll_NewPack, OpenTarget(all, LevelIds.First(s), mLevelItemCount_NewPack));
        else ShowGrid(mScrollView_EndPack, mScroll_EndPack, OpenTarget(all, LevelIds.First(s), mLevelItemCount_EndPack));
    }

    /// <summary>The last open level of the pack, where the player will want to go on; 0 when none is open.</summary>
    private static int OpenTarget(List<DataLevel> all, int first, int count)
    {
        for (int i = count - 1; i >= 0; i--)
            if (first + i < all.Count && all[first + i].levelState == 1) return i;
        return 0;
    }

    /// <summary>Asks, then deletes a custom board with its best result; the grid stays where it was.</summary>
    public void DeleteCustomBoard(int index)
    {
        if (CustomPack.Board(index) is not { } board || UIControl.gUIControl is not { } control) return;
        string best = CustomPack.Record(index) is null ? "" : " Its best time goes with it.";
        control.ShowConfirm("Delete Board?", $"Delete {board.name} from the Custom pack?{best}", "Delete", () =>
        {
            CustomPack.Delete(index);
            int count = CustomPack.BoardCount;
            mScroll_Custom.ItemCount = count;
            mCustomEmpty.SetActive(count == 0);
            mScroll_Custom.RefreshShownItems();
        });
    }

    // Every board of the pack is open; the grid goes to the first one not yet won.
    public void ShowCustomGrid()
    {
        int count = CustomPack.BoardCount;
        mScroll_Custom.ItemCount = count;
        mCustomEmpty.SetActive(count == 0);
        int target = Enumerable.Range(0, count).FirstOrDefault(i => CustomPack.Record(i) is null);
        ShowGrid(mScrollView_Custom, mScroll_Custom, target);
    }

    private void ShowGrid(RectTransform area, RecyclingGridList grid, int target)
    {
        mScrollView.GameObject.SetActive(area == mScrollView);
        mScrollView_NewPack.GameObject.SetActive(area == mScrollView_NewPack);
        mScrollView_EndPack.GameObject.SetActive(area == mScrollView_EndPack);
        mScrollView_Custom.GameObject.SetActive(area == mScrollView_Custom);
        grid.RefreshShownItems();
        grid.ScrollToIndex(target);
        GameContent.DrawInOneGo(ShownPreviews(grid));
    }

    /// <summary>The grid gives back its previews' textures while it is closed; they are drawn again as it opens.</summary>
    protected override void AfterClose()
    {
        foreach (var preview in ShownPreviews(mScroll, mScroll_NewPack, mScroll_EndPack)) preview.Texture.Unload();
    }

    private static List<Sprite> ShownPreviews(params RecyclingGridList[] grids) =>
        grids.SelectMany(grid => grid.ShownIndices.Select(grid.GetShownCell))
            .Select(cell => cell?.GetComponent<UILevelItem>()?.mMapImage.Sprite).OfType<Sprite>().ToList();

    public void UpdateStarNum() => mStarText.Value = ScreenWidgets.TotalStars();

    public void DailyChallenge() => ScreenWidgets.MoveOn(this, UIControl.gUIControl?.uiDailyChallenge);
}
