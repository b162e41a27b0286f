using Mahjong.Engine.Platform;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;
using Mahjong.Rules;

namespace Mahjong.Game.Board;

/// <summary>
/// The play clock both boards share. It counts whole seconds of wall-clock time, stands still while paused
/// (a pop-up over the board, the app in the background) and reports the elapsed time at every fixed step.
/// </summary>
public sealed class Timer : Singleton<Timer>
{
    private bool mStop = true;
    private int mStartTimePoint;
    private int mPauseTimePoint;
    private int mPauseTimeLength;
    private Text? mFormatTimeText;
    private string mLastFormatTime = "00:00";
    private Callback<int>? mTimerCallback;
    private Callback? mOnApplicationPauseCallback;

    private bool IsPaused => mPauseTimePoint != 0;

    /// <summary>
    /// Starts the clock at elapsed seconds (more than 0 for a game put back from an earlier run); a running clock
    /// keeps its count, so a tap never restarts a game's time.
    /// </summary>
    public void StartTime(Text formatTimeText, Callback<int>? callback, int elapsed = 0)
    {
        if (!mStop) return;
        mStop = false;
        mStartTimePoint = GetUnixTime() - elapsed;
        mPauseTimePoint = 0;
        mPauseTimeLength = 0;
        mFormatTimeText = formatTimeText;
        mLastFormatTime = StarTimes.GetFormatTime(elapsed);
        if (callback is not null) mTimerCallback = callback;
    }

    public void PauseTime()
    {
        if (!mStop && !IsPaused) mPauseTimePoint = GetUnixTime();
    }

    public void ResumeTime()
    {
        if (mStop || !IsPaused) return;
        mPauseTimeLength += GetUnixTime() - mPauseTimePoint;
        mPauseTimePoint = 0;
    }

    /// <summary>Stops the clock; its label keeps the last text shown.</summary>
    public void EndTime()
    {
        if (mStop) return;
        mStop = true;
        mStartTimePoint = mPauseTimePoint = mPauseTimeLength = 0;
        mFormatTimeText = null;
        mTimerCallback = null;
    }

    protected override void FixedUpdate()
    {
        if (mFormatTimeText is not null) mFormatTimeText.Value = GetFormatTime();
    }

    // Time in the background is not counted; a pause a pop-up began simply goes on.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (mStop || IsPaused) return;
            mPauseTimePoint = GetUnixTime();
            mOnApplicationPauseCallback = ResumeTime;
            return;
        }
        var resume = mOnApplicationPauseCallback;
        mOnApplicationPauseCallback = null;
        resume?.Invoke();
    }

    private static int GetUnixTime() => (int)Clock.UnixSeconds;

    private string GetFormatTime()
    {
        if (mStop || IsPaused) return mLastFormatTime;
        int elapsed = GetUnixTime() - (mStartTimePoint + mPauseTimeLength);
        mTimerCallback?.Invoke(elapsed);
        mLastFormatTime = StarTimes.GetFormatTime(elapsed);
        return mLastFormatTime;
    }
}
