using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>
/// The gift after a rewarded video. The reward is in the stock as soon as the pop-up is set up; the boards'
/// counters follow when it closes. Only Collect closes it.
/// </summary>
public sealed partial class UITipGetGift : UIFloatDialog
{
    public GameObject mHints = null!;
    public GameObject mShuffles = null!;
    public Text mGiftNum = null!;

    protected override bool ListensToBackKey => false;

    /// <summary>Type 0 gives hints, any other type shuffles.</summary>
    public void SetData(int type, int num)
    {
        mHints.SetActive(type == 0);
        mShuffles.SetActive(type != 0);
        if (type == 0) DataUser.Instance?.AddHints(num);
        else DataUser.Instance?.AddShuffles(num);
        mGiftNum.Value = "x" + num;
        afterCloseCallback += () => UIControl.gUIControl?.UpdateHintsCount();
    }

    public void Collect() => Close(true);
}
