using Mahjong.Engine.Content;
using Mahjong.Engine.UI;
using Mahjong.Game.Ads;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>The offer to unlock a locked tile set at once, for a rewarded video; closing it unlocks nothing.</summary>
public sealed partial class UITipUnlock : UIFloatDialog
{
    public List<Sprite> mMahjongSprites = new();
    public Image mMahjongImage = null!;
    public Text mUnlockText = null!;
    public int mId;
    public Callback? mUnlockCallback;

    public void SetUnlockData(int id, string desc, Callback? unlockCallback)
    {
        mUnlockCallback = unlockCallback;
        mId = id;
        if (id >= 0 && id < mMahjongSprites.Count)
        {
            mMahjongImage.Sprite = mMahjongSprites[id];
            mMahjongImage.SetNativeSize();
        }
        mUnlockText.Value = desc;
    }

    /// <summary>Once closed: the video, whose reward runs the unlock, or word that no video is ready.</summary>
    public void WatchAd()
    {
        var unlock = mUnlockCallback;
        afterCloseCallback += () =>
        {
            var control = UIControl.gUIControl;
            if (control == null) return;
            if (AdControl.Instance is not { isRewardedLoaded: true }) control.ShowVideoUnavailable();
            else control.ShowVideoToPay(() => unlock?.Invoke());
        };
        Close(true);
    }
}
