using System.Collections;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.Routines;

/// <summary>A running routine: an enumerator stepped by the frame loop according to what it yields.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, Seconds, EndOfFrame, FixedStep, Until, Nested }

    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal WaitKind Wait { get; private set; }
    internal double ResumeAt { get; private set; }
    internal long ResumeFrame { get; private set; }
    private Func<bool>? until;
    private Routine? nested;

    public void Stop() => IsDone = true;

    /// <summary>Whether the wait it stands on lets it go on at this point of the frame.</summary>
    internal bool Ready(WaitKind stage, double now, long frame)
    {
        if (IsDone) return false;
        return Wait switch
        {
            WaitKind.NextFrame => stage == WaitKind.NextFrame && frame >= ResumeFrame,
            WaitKind.Seconds => stage == WaitKind.NextFrame && now >= ResumeAt - 1e-9,
            WaitKind.Until => stage == WaitKind.NextFrame && until!(),
            WaitKind.Nested => stage == WaitKind.NextFrame && nested!.IsDone,
            _ => stage == Wait,
        };
    }

    /// <summary>Steps the routine up to its next wait.</summary>
    internal void Step(double now, long frame)
    {
        while (!IsDone)
        {
            if (stack.Count == 0) { IsDone = true; return; }
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                IsDone = true;
                throw;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    Wait = WaitKind.NextFrame;
                    ResumeFrame = frame + 1;
                    return;
                case WaitForSeconds w:
                    Wait = WaitKind.Seconds;
                    ResumeAt = now + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    Wait = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedStep:
                    Wait = WaitKind.FixedStep;
                    return;
                case WaitUntil u:
                    Wait = WaitKind.Until;
                    until = u.Condition;
                    if (until()) continue;
                    return;
                case Routine r:
                    Wait = WaitKind.Nested;
                    nested = r;
                    if (r.IsDone) continue;
                    return;
                case IEnumerator inner:
                    stack.Push(inner);
                    continue;
                default:
                    Wait = WaitKind.NextFrame;
                    ResumeFrame = frame + 1;
                    return;
            }
        }
    }
}
