/*
 * Receives the answer to NimbaHouseSdk.Load, found or failed, after its delay.
 */
namespace Mahjong.Game.Ads.House;

public interface INimbaLoadListener
{
    void OnAdLoaded(string placementId);
    void OnFailedToLoad(string placementId, NimbaError error, string message);
}
