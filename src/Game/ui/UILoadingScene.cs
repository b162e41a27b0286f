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

    public Callback? mLoadingCompleteCallback { get; set; }

    public void Loading()
    {
        GameObject.SetActive(true);
        StartCoroutine(RunProgress());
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
