namespace Mahjong.Game.UI;

/// <summary>The level-win pop-up.</summary>
public sealed class UILevelWin : UIFloatDialog
{
    protected override bool ListensToBackKey => false;

    public bool mIsNewLevel;
    public int mStars, mTwoStarsTime, mThreeStarsTime, mTime, mBestTime;

    public void SetData(bool isNewLevel, int stars, int twoStarsTime, int threeStarsTime, int time, int bestTime)
    {
        mIsNewLevel = isNewLevel;
        mStars = stars;
        mTwoStarsTime = twoStarsTime;
        mThreeStarsTime = threeStarsTime;
        mTime = time;
        mBestTime = bestTime;
    }

    public void NewShow(bool playAnim) => Show(playAnim);
}
