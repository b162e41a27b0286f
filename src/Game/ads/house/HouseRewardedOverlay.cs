using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;

namespace Mahjong.Game.Ads.House;

/// <summary>
/// A house "video": the picture drifts while a countdown runs, the reward is paid when it reaches zero,
/// and the player closes it, early or after.
/// </summary>
public sealed class HouseRewardedOverlay : HouseAdOverlay
{
    private float secondsLeft;
    private Action? earned;
    private Action<bool>? closing;

    public bool Finished { get; private set; }

    /// <param name="onEarned">runs when the countdown ends</param>
    /// <param name="onClosed">runs when the player closes it, told whether the video had finished</param>
    public static HouseRewardedOverlay? Open(HouseAdCreative creative, float seconds, Action? onEarned, Action<bool>? onClosed)
    {
        var overlay = Open<HouseRewardedOverlay>(creative, "House ad video");
        if (overlay is null) return null;
        overlay.secondsLeft = seconds;
        overlay.earned = onEarned;
        overlay.closing = onClosed;
        overlay.ShowCountdown();
        return overlay;
    }

    protected override void PictureMade(Image picture)
    {
        picture.Transform.TweenScale(new System.Numerics.Vector2(1.12f, 1.12f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (Finished) return;
        secondsLeft -= GameTime.DeltaTime;
        if (secondsLeft > 0)
        {
            ShowCountdown();
            return;
        }
        Finished = true;
        Caption.Value = "Reward earned!";
        earned?.Invoke();
    }

    private void ShowCountdown() => Caption.Value = "Reward in " + (int)MathF.Ceiling(secondsLeft) + " s";

    public override void Back()
    {
        closing?.Invoke(Finished);
        Close();
    }
}
