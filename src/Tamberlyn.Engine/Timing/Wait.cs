namespace Tamberlyn.Engine.Timing;

internal enum ResumePoint
{
    Frame,
    PhysicsStep,
}

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait
{
    public static Wait Frame => default;

    public static Wait PhysicsStep => new() { Point = ResumePoint.PhysicsStep };

    internal ResumePoint Point { get; private init; }

    internal float Duration { get; private init; }

    internal bool IgnoresTimeScale { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Scaled time: it stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IgnoresTimeScale = true };

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
