using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;

namespace Mahjong.Game.Screens;

/// <summary>
/// One day of the login strip: its number, its reward (hints, shuffles or a tile set, which falls back to
/// hints once owned) and whether it was taken, is today's, or is still to come.
/// </summary>
public sealed partial class UIDailyLoginItem : Component
{
    public Text mDayText = null!;
    public List<Text> mRewardTexts = new();
    public Image mHintsBg = null!;
    public Image mShufflesBg = null!;
    public Image mMahjongBg = null!;
    public List<Sprite?> mBgSprites = new();
    public GameObject mHints = null!;
    public GameObject mShuffles = null!;
    public GameObject mMahjong = null!;
    public GameObject mGot = null!;
    public GameObject mGet = null!;
    public GameObject mNotYet = null!;
    public int mId;
    public int mRewardType;

    /// <summary>State 0 to come, 1 today's, 2 taken; type 0 hints, 1 shuffles, 2 the tile set of this day.</summary>
    public void SetData(int id, int state, int reward, int type)
    {
        mId = id;
        mDayText.Value = "DAY " + (id + 1);
        mGet.SetActive(state == 1);
        mNotYet.SetActive(state == 0);
        mGot.SetActive(state != 0 && state != 1);
        UpdateRewardText(reward);
        if (state != 0 && state != 1)
        {
            mHints.SetActive(false);
            mShuffles.SetActive(false);
            mMahjong.SetActive(false);
            mRewardType = type;
            return;
        }
        // A tile set the player already owns is paid in hints instead.
        if (id is 2 or 4 or 6 && (DataUser.Instance?.GetMahjongState(id) ?? 0) != 0) type = 0;
        var (icon, back) = type switch
        {
            2 => (mMahjong, mMahjongBg),
            1 => (mShuffles, mShufflesBg),
            _ => (mHints, mHintsBg),
        };
        mHints.SetActive(icon == mHints);
        mShuffles.SetActive(icon == mShuffles);
        mMahjong.SetActive(icon == mMahjong);
        if (state < mBgSprites.Count) back.Sprite = mBgSprites[state];
        mRewardType = type;
        // A tile set is one new set, whatever its count says; the count is paid only as hints.
        if (type == 2) foreach (var text in mRewardTexts) text.Value = "New Set";
    }

    public void UpdateRewardText(int reward)
    {
        foreach (var text in mRewardTexts) text.Value = "x" + reward;
    }

    public int GetDateRewardType() => mRewardType;

    public int GetDateId() => mId;

    public GameObject GetRewardObj() => mRewardType switch
    {
        1 => mShuffles,
        2 => mMahjong,
        _ => mHints,
    };

    /// <summary>
    /// A copy of the reward icon in force under parent, for the fly-out: at the parent's centre, at scale one,
    /// with its picture raised a little.
    /// </summary>
    public GameObject CopyRewardObj(GameObject parent)
    {
        var (copy, back, _) = RewardIcon(parent, "RewardCopy", mRewardType, mId);
        back.Sprite = GetRewardObj().GetComponent<Image>()?.Sprite;
        copy.Transform.LocalPosition = Vector2.Zero;
        copy.Transform.LocalScale = Vector2.One;
        var picture = copy.Find("Reward");
        if (picture != null) picture.Transform.AnchoredPosition = new Vector2(0, 5);
        return copy;
    }
}
