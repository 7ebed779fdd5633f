namespace Tamberlyn.Engine.Scenes;

public abstract partial class Component
{
    private bool hasScheduled;

    /// <summary>Runs the steps up to their first wait at once. A routine ends when its object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Object.ActiveInScene)
        {
            Log.Warning($"{this} is hidden and cannot start a routine");
            routine.Stop();
            return routine;
        }

        return Schedule(routine);
    }

    public void StopRoutines() => Scheduler.StopRoutines(this);

    /// <summary>Makes a call after a scaled delay, even if the object is hidden by then.</summary>
    public Routine CallAfter(float delay, Action call) => Schedule(new Routine(this, Calls(delay, null, call), call));

    public Routine CallRepeatedly(float delay, float period, Action call) =>
        Schedule(new Routine(this, Calls(delay, period, call), call));

    /// <summary>Cancels the pending delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) => Scheduler.CancelCalls(this, call);

    private Routine Schedule(Routine routine)
    {
        hasScheduled = true;
        return Scheduler.Start(routine);
    }

    private IEnumerable<Wait> Calls(float delay, float? period, Action call)
    {
        Action<Component> guarded = _ => call();
        for (float? wait = delay; wait is not null && !IsDestroyed; wait = period)
        {
            yield return Wait.Seconds(wait.Value);
            Call(guarded);
        }
    }
}
