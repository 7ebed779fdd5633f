namespace Tamberlyn.Engine.Timing;

/// <summary>The game clock, in seconds. "Real" values count frames too; they only ignore <see cref="Scale"/>.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame, whatever the time scale.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>The length of a physics step.</summary>
    public const float Step = 0.02f;

    /// <summary>Absorbs rounding when a moment is compared with the clock.</summary>
    internal const double Slack = 1e-5;

    private const double ExactStep = 0.02;

    private static double frameTime;
    private static float frameDelta;
    private static long steps;

    /// <summary>1 is normal speed. At 0 frames go on, while physics steps and scaled waits stop.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>Stops scaled time like a scale of 0, for a screen that interrupts the game without its knowledge.</summary>
    public static bool Suspended { get; set; }

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>The scaled length of this frame; inside a physics step, the length of the step.</summary>
    public static float Delta => InPhysicsStep ? Step : frameDelta;

    /// <summary>Scaled time since the run began.</summary>
    public static float Now => (float)ExactNow;

    public static float RealNow => (float)ExactRealNow;

    /// <summary>How far the frame has got from the last physics step toward the next, 0 to 1.</summary>
    public static float StepFraction => Maths.Clamp01((float)(frameTime / ExactStep - steps));

    /// <summary>The source of the calendar date, which tests replace.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static DateTime LocalDate => Calendar.GetLocalNow().DateTime;

    public static DateTime UtcDate => Calendar.GetUtcNow().UtcDateTime;

    internal static double ExactNow => InPhysicsStep ? steps * ExactStep : frameTime;

    internal static double ExactRealNow => FrameCount / (double)FramesPerSecond;

    internal static void BeginFrame()
    {
        FrameCount++;
        var scale = Suspended ? 0f : Scale;
        frameDelta = RealDelta * scale;
        frameTime += scale / (double)FramesPerSecond;
    }

    /// <summary>Enters the next physics step if the frame has reached it.</summary>
    internal static bool BeginStep()
    {
        if ((steps + 1) * ExactStep > frameTime + Slack)
        {
            return false;
        }

        steps++;
        InPhysicsStep = true;
        return true;
    }

    internal static void EndSteps() => InPhysicsStep = false;

    internal static void Reset()
    {
        frameTime = steps = FrameCount = 0;
        frameDelta = RealDelta;
        Scale = 1f;
        InPhysicsStep = Suspended = false;
        Calendar = TimeProvider.System;
    }
}
