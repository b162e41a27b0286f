using Mahjong.Engine.Scene;

namespace Mahjong.Game.Ads;

/// <summary>The cross-promotion strip's place on the home screen.</summary>
public sealed class UIAdLocker : Component
{
    public void Init() { }

    /// <summary>Shows the cross-promotion strip; the ad work fills this in.</summary>
    public void ShowAd() { }
}
