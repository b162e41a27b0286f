namespace Mahjong.Game.Ads.House;

/// <summary>A full-screen ad of the first house network: loaded once, shown once, then spent.</summary>
public abstract class HouseFullScreenAd
{
    private bool used;

    public event Action? OnAdFullScreenContentClosed;
    public event Action<HouseAdError>? OnAdFullScreenContentFailed;

    /// <summary>Answers after the network's delay with an ad, or with the error of a load that found none.</summary>
    protected static void Load<T>(string unitId, Action<T?, HouseAdError?> done) where T : HouseFullScreenAd, new() =>
        HouseAdTimer.After(HouseMobileAds.Supply.LoadSeconds, () =>
        {
            if (HouseMobileAds.Supply.Fills()) done(new T(), null);
            else done(null, new HouseAdError("No fill for " + unitId));
        });

    protected void Present(Func<HouseAdOverlay?> open)
    {
        if (used)
        {
            OnAdFullScreenContentFailed?.Invoke(new HouseAdError("This ad was already shown"));
            return;
        }
        var overlay = open();
        if (overlay is null)
        {
            OnAdFullScreenContentFailed?.Invoke(new HouseAdError("Another ad is on screen"));
            return;
        }
        used = true;
        overlay.Closed += () => OnAdFullScreenContentClosed?.Invoke();
    }

    public void Destroy() => used = true;
}
