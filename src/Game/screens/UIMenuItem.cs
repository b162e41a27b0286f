using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;

namespace Mahjong.Game.UI;

/// <summary>One pack of the pack menu, in one of three views: open, complete or locked.</summary>
public sealed partial class UIMenuItem : Component
{
    public const int StarsPerPack = 250;

    public GameObject mOpen = null!;
    public GameObject mComplete = null!;
    public GameObject mLock = null!;
    public List<Text> mTitles = [];
    public Text mOpenDesc = null!;
    public Text mCompleteDesc = null!;
    public Text mLockDesc = null!;
    public Text mProgressOpen = null!;
    public Text mProgressComplete = null!;
    public int mId;
    public Callback<int>? mOnClickCallback;

    /// <summary>The share of the pack's stars won, drawn under the open view's progress text.</summary>
    public Image mProgressBar = null!;

    public void UpdateState(int id, List<DataLevel> levels)
    {
        mId = id;
        int total = DataGameProgress.Instance?.GetLevelStars() ?? 0;
        int need = id * StarsPerPack;
        string title, range;
        if (id < 10)
        {
            title = "Stage - " + (id + 1);
            range = "Level  " + (id * 120 + 1) + "-" + (id * 120 + 120);
        }
        else
        {
            title = "Pack - " + (id - 9);
            range = "Level  " + (id * 180 - 599) + "-" + Math.Min(id * 180 - 420, 1800);
        }
        foreach (var text in mTitles) text.Value = title;
        mOpenDesc.Value = range;
        mCompleteDesc.Value = range;
        mLockDesc.Value = need + " to unlock";

        if (total < need)
        {
            ShowOnly(mLock);
            return;
        }
        int stars = 0, completed = 0;
        foreach (var level in levels)
        {
            if (level.levelState != 2) continue;
            stars += level.levelStars;
            completed++;
        }
        string progress = stars + "/" + levels.Count * 3;
        if (completed == levels.Count)
        {
            ShowOnly(mComplete);
            mProgressComplete.Value = progress;
        }
        else
        {
            ShowOnly(mOpen);
            mProgressOpen.Value = progress;
            mProgressBar.FillAmount = levels.Count == 0 ? 0 : stars / (levels.Count * 3f);
        }
    }

    public void SetOnClickCallback(Callback<int> callback) => mOnClickCallback = callback;

    public void OnClick() => mOnClickCallback?.Invoke(mId);

    private void ShowOnly(GameObject view)
    {
        mOpen.SetActive(view == mOpen);
        mComplete.SetActive(view == mComplete);
        mLock.SetActive(view == mLock);
    }
}
