using Mahjong.Game.Data;

namespace Mahjong.Game.UI;

/// <summary>The gift pop-up after a rewarded video: the reward is added as soon as it is set.</summary>
public sealed class UITipGetGift : UIFloatDialog
{
    protected override bool ListensToBackKey => false;

    public int mType, mCount;

    /// <summary>Type 0 adds hints, 1 adds shuffles.</summary>
    public void SetData(int type, int count)
    {
        mType = type;
        mCount = count;
        var user = DataUser.Instance;
        if (user is null) return;
        if (type == 0) user.AddHints(count);
        else user.AddShuffles(count);
    }
}
