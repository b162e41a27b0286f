namespace Mahjong.Game.Ads.House;

/// <summary>
/// The second house network: works by placement name. A placement named for rewards plays a video, any
/// other one an interstitial; it serves no banners.
/// </summary>
public static class NimbaHouseSdk
{
    private static readonly HashSet<string> Loaded = new();

    public static HouseAdSupply Supply { get; set; } = new();

    /// <summary>The game identifier must be all digits, as the network hands them out.</summary>
    public static void Initialize(string gameId, bool testMode, INimbaInitializationListener listener) =>
        HouseAdTimer.After(Supply.InitSeconds, () =>
        {
            if (gameId.Length > 0 && gameId.All(char.IsAsciiDigit)) listener.OnInitializationComplete();
            else listener.OnInitializationFailed(NimbaError.InvalidGameId, "Game id '" + gameId + "' is not a number");
        });

    public static void Load(string placementId, INimbaLoadListener listener) =>
        HouseAdTimer.After(Supply.LoadSeconds, () =>
        {
            if (Supply.Fills())
            {
                Loaded.Add(placementId);
                listener.OnAdLoaded(placementId);
            }
            else listener.OnFailedToLoad(placementId, NimbaError.NoFill, "No fill for " + placementId);
        });

    public static void Show(string placementId, INimbaShowListener listener)
    {
        if (!Loaded.Remove(placementId))
        {
            listener.OnShowFailure(placementId, NimbaError.NotReady, placementId + " is not loaded");
            return;
        }
        var creative = HouseAdCreative.Next();
        void Done(bool finished) => listener.OnShowComplete(placementId, finished ? NimbaShowCompletion.Completed : NimbaShowCompletion.Skipped);
        HouseAdOverlay? overlay = placementId.Contains("Rewarded")
            ? HouseRewardedOverlay.Open(creative, Supply.VideoSeconds, null, Done)
            : HouseInterstitialOverlay.Open(creative);
        if (overlay is null)
        {
            listener.OnShowFailure(placementId, NimbaError.AlreadyShowing, "Another ad is on screen");
            return;
        }
        if (overlay is HouseInterstitialOverlay) overlay.Closed += () => Done(true);
        listener.OnShowStart(placementId);
    }

    /// <summary>This network has no banners to show; the call is accepted and does nothing.</summary>
    public static void ShowBanner(string placementId) { }

    /// <summary>Nothing is ever shown, so nothing is hidden.</summary>
    public static void HideBanner() { }

    /// <summary>Forgets loaded placements (a new run of the game).</summary>
    public static void Reset() => Loaded.Clear();
}
