using Tamberlyn.Engine.Physics.Simulation;

namespace Tamberlyn.Engine;

/// <summary>The order of one game frame. The window calls it 60 times a second; tests and tools as fast as they can.</summary>
public static class GameLoop
{
    public static void RunFrame()
    {
        Time.BeginFrame();
        Stage.SwitchWhenReady();
        Callbacks.RunStarts();
        MainThread.RunPosted();
        PlayerInput.BeginFrame(Time.RealDelta);

        while (Time.BeginStep())
        {
            RunPhysicsStep();
        }

        Time.EndSteps();
        Simulator.Current.Show(Time.StepFraction);
        Callbacks.Frame.Run();
        Scheduler.Resume(ResumePoint.Frame);
        Callbacks.LateFrame.Run();
        Scheduler.DropFinished();
        Stage.DestroyDoomed();
        SettingsStore.SaveWhenDue();
    }

    public static void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs for that much unscaled game time.</summary>
    public static void RunSeconds(float seconds) => RunFrames(Maths.RoundToInt(seconds * Time.FramesPerSecond));

    /// <summary>Runs until the condition holds; false when that much unscaled game time passed first.</summary>
    public static bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var frames = Maths.RoundToInt(maxSeconds * Time.FramesPerSecond); frames > 0; frames--)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    private static void RunPhysicsStep()
    {
        Simulator.Current.Show(1);
        Callbacks.PhysicsStep.Run();
        Simulator.Current.Step();
        Scheduler.Resume(ResumePoint.PhysicsStep);
    }
}
