using Mahjong.Engine.Scene;

namespace Mahjong.Game.Ads.House;

/// <summary>A banner of the first house network: loads after the network's delay, then shows and hides on request.</summary>
public sealed class HouseBannerView
{
    private GameObject? view;
    private bool destroyed;

    public HouseBannerView(string unitId) => UnitId = unitId;

    public string UnitId { get; }
    public event Action? OnBannerAdLoaded;
    public event Action<HouseAdError>? OnBannerAdLoadFailed;

    public bool IsShown => view is { IsDestroyed: false } && view.ActiveSelf;

    public void LoadAd() => HouseAdTimer.After(HouseMobileAds.Supply.LoadSeconds, () =>
    {
        if (destroyed) return;
        if (!HouseMobileAds.Supply.Fills())
        {
            OnBannerAdLoadFailed?.Invoke(new HouseAdError("No fill"));
            return;
        }
        var stage = HouseAdStage.Instance;
        if (stage is null) return;
        // A loaded banner is on screen until told otherwise, as a real one is.
        view = HouseBannerStrip.Build(stage.BannerLayer, HouseAdCreative.Next());
        view.SetActive(true);
        OnBannerAdLoaded?.Invoke();
    });

    public void Show()
    {
        if (view is { IsDestroyed: false })
        {
            view.SetActive(true);
            view.SetAsLastSibling();
        }
    }

    public void Hide()
    {
        if (view is { IsDestroyed: false }) view.SetActive(false);
    }

    public void Destroy()
    {
        destroyed = true;
        if (view is { IsDestroyed: false }) Component.Destroy(view);
        view = null;
    }
}
