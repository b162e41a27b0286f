/*
 * Receives the outcome of NimbaHouseSdk.Initialize, success or failure, after its delay.
 */
namespace Mahjong.Game.Ads.House;

public interface INimbaInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(NimbaError error, string message);
}
