using System.Numerics;
using System.Collections;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>The loading screen: its bar climbs one percent per fixed step, never past the start-up's progress.</summary>
public sealed partial class UILoadingScene : Component
{
    public Text? uiLoadingProgressText;
    public Image? uiLoadingProgress;
    public int mProgress;

    /// <summary>Why start-up stopped, or null while it goes well.</summary>
    public string? mFailure;

    public Callback? mLoadingCompleteCallback { get; set; }

    public void Loading()
    {
        GameObject.SetActive(true);
        StartCoroutine(RunProgress());
    }

    /// <summary>
    /// Start-up cannot go on: the bar stops and its caption says why, until the player closes the window;
    /// the program then ends with a failure code.
    /// </summary>
    public void ShowFailure(Exception failure)
    {
        var reason = failure is StartUpException ? failure.Message : $"{failure.GetType().Name}: {failure.Message}";
        mFailure = reason;
        Console.Error.WriteLine("Mahjong Lanterns could not start: " + reason);
        StopAllCoroutines();
        GameObject.SetActive(true);
        if (uiLoadingProgress is not null) uiLoadingProgress.GameObject.Parent?.SetActive(false);
        if (uiLoadingProgressText is null) return;
        uiLoadingProgressText.Value = "The game could not start:\n" + reason + "\n\nClose the window to quit.";
        uiLoadingProgressText.Color = new Color(1f, 0.85f, 0.75f);
        uiLoadingProgressText.GameObject.Transform.SizeDelta = new Vector2(640, 360);
        uiLoadingProgressText.GameObject.Transform.AnchoredPosition = new Vector2(0, 40);
    }

    private IEnumerator RunProgress()
    {
        while (true)
        {
            if (mProgress >= 100)
            {
                mLoadingCompleteCallback?.Invoke();
                yield return null;
                GameObject.SetActive(false);
                yield break;
            }
            var control = UIControl.gUIControl;
            if (control is not null && mProgress < control.mLoadingProgress)
            {
                mProgress += 1;
                if (uiLoadingProgress is not null) uiLoadingProgress.FillAmount = mProgress / 100f;
            }
            yield return WaitForFixedStep.Instance;
        }
    }
}
