using Mahjong.Game.Ads;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>
/// What the video offers do when taken: close, and once closed play a video for a hint or a shuffle, or say
/// that none is ready. The question is asked after the close, since a video may have loaded meanwhile.
/// </summary>
public static class VideoOffer
{
    public static void CloseForHint(UIFloatDialog offer) => CloseThen(offer, control => control.ShowVideoToGetHint());

    public static void CloseForShuffle(UIFloatDialog offer) => CloseThen(offer, control => control.ShowVideoToGetShuffle());

    private static void CloseThen(UIFloatDialog offer, Action<UIControl> play)
    {
        offer.afterCloseCallback += () =>
        {
            var control = UIControl.gUIControl;
            if (control == null) return;
            if (AdControl.Instance?.CanShowRewarded() ?? false) play(control);
            else control.ShowVideoUnavailable();
        };
        offer.Close(true);
    }
}
