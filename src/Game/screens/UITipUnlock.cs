namespace Mahjong.Game.UI;

/// <summary>The offer to unlock a tile set.</summary>
public sealed class UITipUnlock : UIFloatDialog
{
    public int mId;
    public string mDesc = "";
    public Callback? mUnlockCallback;

    public void SetUnlockData(int id, string desc, Callback? unlockCallback)
    {
        mId = id;
        mDesc = desc;
        mUnlockCallback = unlockCallback;
    }
}
