namespace Mahjong.Game.UI;

/// <summary>The out-of-moves pop-up: shuffle, replay or give up.</summary>
public sealed class UITipNoMatch : UIFloatDialog
{
    public Callback? mShuffleCallback;
    public Callback? mReplayCallback;
    public Callback? mGiveUpCallback;
}
