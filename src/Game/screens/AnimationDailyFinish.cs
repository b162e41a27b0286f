using System.Collections;
using System.Numerics;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>
/// The one-shot show over the calendar when a day is won for the first time: the screen dims, a big crown
/// rises in its light, then flies down onto the day's cell and the day's gold mark pops in. It destroys
/// itself when done.
/// </summary>
public sealed partial class AnimationDailyFinish : Component
{
    private const string TemplateName = "AnimationDailyFinish";

    public GameObject mFinishDate = null!;
    public Text mDateText = null!;
    public TweenAnimation mFinishAnimationSmall = null!;
    public GameObject mFinishShow = null!;
    public TweenAnimation mFinishMaskAnimation = null!;
    public TweenAnimation mFinishLightAnimation = null!;
    public TweenAnimation mFinishAnimationBig = null!;
    public GameObject mFinishCrown = null!;

    /// <summary>Makes the overlay under parent, covering it.</summary>
    public static AnimationDailyFinish? Create(GameObject parent)
    {
        var finish = ItemTemplate.Create<AnimationDailyFinish>(TemplateName, Build, parent);
        if (finish == null) return null;
        finish.Transform.SizeDelta = Vector2.Zero;
        // It counts from the start, before the calendar under it has even appeared.
        Celebrations.Begin(finish);
        return finish;
    }

    protected override void OnDestroy() => Celebrations.End(this);

    /// <summary>Puts the gold mark on the won day's cell.</summary>
    public void SetData(GameObject targetDate, int date)
    {
        mFinishDate.SetParent(targetDate);
        mFinishDate.Transform.LocalPosition = Vector2.Zero;
        mFinishDate.Transform.LocalScale = Vector2.One;
        mDateText.Value = date.ToString();
    }

    public void Show(Callback? callback) => StartCoroutine(PlayShow(callback));

    private IEnumerator PlayShow(Callback? callback)
    {
        mFinishMaskAnimation.PlayForward();
        mFinishLightAnimation.PlayForward();
        yield return DoWaitFor(0.1f, null);
        Speaker.Instance?.PlayGiftOut();
        mFinishAnimationBig.PlayForward();
        yield return DoWaitFor(2.3f, null);
        mFinishMaskAnimation.PlayBackwards();
        mFinishLightAnimation.PlayBackwards();
        // Drawn behind the crown, which is about to land on it.
        mFinishDate.Transform.SetParentKeepWorld(Transform);
        mFinishDate.SetAsFirstSibling();
        yield return DoWaitFor(0.1f, null);

        bool landed = false;
        mFinishCrown.Transform.SetParentKeepWorld(mFinishDate.Transform);
        mFinishCrown.Transform.TweenScale(new Vector2(0.18f, 0.18f), 0.5f);
        mFinishCrown.Transform.TweenLocalMove(Vector2.Zero, 0.5f).OnComplete(() => landed = true);
        yield return new WaitUntil(() => landed);
        Speaker.Instance?.PlayDailyGet();
        mFinishCrown.SetActive(false);
        mFinishAnimationSmall.PlayForward();

        yield return DoWaitFor(0.3f, null);
        callback?.Invoke();
        mFinishDate.SetParent(GameObject);
        Destroy(GameObject);
    }

    public IEnumerator DoWaitFor(float time, Callback? cb)
    {
        yield return new WaitForSeconds(time);
        cb?.Invoke();
    }
}
