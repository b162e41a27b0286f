using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>The rating request: five stars open the game's store page, fewer are only stored, the back key stores −1.</summary>
public sealed partial class UITipRate : UIFloatDialog
{
    public List<GameObject> mStarOnList = new();
    // One answer per request: a second star tapped while it closes must not rate again.
    private bool mAnswered;

    protected override void BeforeShow()
    {
        mAnswered = false;
        foreach (var star in mStarOnList) star.SetActive(false);
    }

    public void TapStarOne() => SetStarCount(1);
    public void TapStarTow() => SetStarCount(2);
    public void TapStarThree() => SetStarCount(3);
    public void TapStarFour() => SetStarCount(4);
    public void TapStarFive() => SetStarCount(5);

    /// <summary>The back key (and the close button) dismiss the request, unless a pop-up floats over it.</summary>
    public override void DoClose()
    {
        if (!GetFloatSonDialog().Exists(d => d != null)) SetStarCount(-1);
    }

    private void SetStarCount(int count)
    {
        if (mAnswered) return;
        mAnswered = true;
        Log.Info("Rate Star = " + count);
        for (int i = 0; i < mStarOnList.Count; i++) mStarOnList[i].SetActive(i < count);
        DataRating.Instance?.SetGameRating(count);
        Close(true);
    }
}
