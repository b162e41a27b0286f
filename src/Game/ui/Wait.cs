using System.Collections;
using Mahjong.Engine.Routines;

namespace Mahjong.Game.UI;

/// <summary>The body of the board's timed routines: wait, then act.</summary>
public static class Wait
{
    public static IEnumerator Then(float seconds, Callback cb)
    {
        yield return new WaitForSeconds(seconds);
        cb();
    }
}
