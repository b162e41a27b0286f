using System.Collections;
using Mahjong.Engine.Routines;
using Mahjong.Game.Data;

namespace Mahjong.Game.Ads.House;

/// <summary>
/// The house networks' own clock: their answers come after game-time delays, on the main thread, so every
/// callback reaches the adapters where the controller expects it.
/// </summary>
public sealed class HouseAdTimer : Singleton<HouseAdTimer>
{
    public static void After(float seconds, Action action) => Instance?.StartCoroutine(Wait(seconds, action));

    private static IEnumerator Wait(float seconds, Action action)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        else yield return null;
        action();
    }
}
