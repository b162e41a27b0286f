using System.Collections;

namespace Mahjong.Game.UI;

/// <summary>
/// Runs the start-up steps so that a step that throws ends the sequence through one failure action, rather
/// than being dropped by the routine runner and leaving the loading bar where it stopped.
/// </summary>
public static class StartUpGuard
{
    public static IEnumerator Run(IEnumerator steps, Action<Exception> failed)
    {
        while (true)
        {
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch (Exception e)
            {
                failed(e);
                yield break;
            }
            if (!more) yield break;
            yield return steps.Current;
        }
    }
}
