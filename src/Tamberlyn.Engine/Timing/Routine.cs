/*
 * Steps through an enumerator of waits, doing one piece of work between two yields.
 * Scheduler.Start advances it at once to its first yield; after that ResumeIfDue checks it at each
 * resume point and calls Advance when its time has come. An exception ends this routine and is
 * logged, so the other routines go on.
 */
namespace Tamberlyn.Engine.Timing;

/// <summary>A sequence that a component runs across frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private double due;
    private int pausedInFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps, Action? delayedCall = null)
    {
        Owner = owner;
        DelayedCall = delayedCall;
        this.steps = steps.GetEnumerator();
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>Set when this routine stands for a delayed call, which goes on while its object is hidden.</summary>
    internal Action? DelayedCall { get; }

    private double Clock => wait.IgnoresTimeScale ? Time.ExactRealNow : Time.ExactNow;

    public void Stop() => IsDone = true;

    internal void ResumeIfDue(ResumePoint point)
    {
        // A routine that already paused in this frame is left for the next one, so one started
        // before the frame's resume does not advance twice.
        if (IsDone || wait.Point != point || (point == ResumePoint.Frame && pausedInFrame == Time.FrameCount))
        {
            return;
        }

        if (Clock + Time.Slack >= due)
        {
            Advance();
        }
    }

    internal void Advance()
    {
        try
        {
            // A condition that is still false leaves the wait as it is, to be tested again at the
            // next resume.
            if (wait.Condition?.Invoke() == false)
            {
                return;
            }

            if (!steps.MoveNext())
            {
                IsDone = true;
                return;
            }

            wait = steps.Current;
            // Clock already follows the new wait here, since it reads the field set just above.
            // Without a duration the due moment is in the past at once.
            due = wait.Duration > 0f ? Clock + wait.Duration : double.MinValue;
            pausedInFrame = Time.FrameCount;
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Error(exception, $"A routine of {Owner} failed");
        }
    }
}
