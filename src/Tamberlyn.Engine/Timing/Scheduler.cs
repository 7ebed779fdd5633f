namespace Tamberlyn.Engine.Timing;

/// <summary>Holds the waiting routines and resumes them in the order in which they started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];

    public static Routine Start(Routine routine)
    {
        Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void Resume(ResumePoint point)
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            Routines[i].ResumeIfDue(point);
        }
    }

    public static void DropFinished() => Routines.RemoveAll(static routine => routine.IsDone);

    public static void StopRoutines(Component owner)
    {
        foreach (var routine in Routines)
        {
            if (routine.Owner == owner && routine.DelayedCall is null)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Cancels the owner's delayed calls of one action, or all of them.</summary>
    public static void CancelCalls(Component owner, Action? call)
    {
        foreach (var routine in Routines)
        {
            if (routine.Owner == owner && routine.DelayedCall is not null && (call is null || routine.DelayedCall == call))
            {
                routine.Stop();
            }
        }
    }

    public static void Clear() => Routines.Clear();
}
