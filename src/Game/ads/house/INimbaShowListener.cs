/*
 * Follows one NimbaHouseSdk.Show: a failure comes alone, otherwise start comes first and
 * completion later.
 */
namespace Mahjong.Game.Ads.House;

public interface INimbaShowListener
{
    void OnShowFailure(string placementId, NimbaError error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, NimbaShowCompletion state);
}
