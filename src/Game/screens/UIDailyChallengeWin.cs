namespace Mahjong.Game.UI;

/// <summary>The daily challenge win pop-up.</summary>
public sealed class UIDailyChallengeWin : UIFloatDialog
{
    protected override bool ListensToBackKey => false;

    public int mStars, mTwoStarsTime, mThreeStarsTime, mTime, mBestTime;

    public void SetData(int stars, int twoStarsTime, int threeStarsTime, int time, int bestTime)
    {
        mStars = stars;
        mTwoStarsTime = twoStarsTime;
        mThreeStarsTime = threeStarsTime;
        mTime = time;
        mBestTime = bestTime;
    }

    public void NewShow(bool playAnim) => Show(playAnim);
}
