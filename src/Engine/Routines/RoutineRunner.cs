using System.Collections;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.Routines;

/// <summary>Keeps the scene's routines and resumes each at the stage of the frame its wait names.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        StepSafely(routine);
        return routine;
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var r in routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    internal void RunFrame(double now) => Run(Routine.WaitKind.NextFrame, now);
    internal void RunEndOfFrame() => Run(Routine.WaitKind.EndOfFrame, GameTime.Time);
    internal void RunFixedStep() => Run(Routine.WaitKind.FixedStep, GameTime.Time);

    private void Run(Routine.WaitKind stage, double now)
    {
        long frame = GameTime.FrameCount;
        // Routines started while this stage runs wait for their own next stage.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && !r.Owner.IsActiveAndEnabled) r.Stop();
            if (r.Ready(stage, now, frame)) StepSafely(r);
        }
        routines.RemoveAll(r => r.IsDone);
    }

    private static void StepSafely(Routine r)
    {
        try
        {
            r.Step(GameTime.Time, GameTime.FrameCount);
        }
        catch (Exception e)
        {
            Log.Error($"Routine of '{r.Owner.Name}' failed: {e}");
        }
    }
}
