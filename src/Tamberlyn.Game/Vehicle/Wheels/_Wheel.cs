namespace CustomVP;

/// <summary>A wheel of a <see cref="CarController"/>, with the flags that say how it is driven.</summary>
public sealed class _Wheel
{
    public WheelComponent wc = null!;
    public bool steer;

    /// <summary>Turns against the steering, by the vehicle's rear-steer factor.</summary>
    public bool inverseSteer;

    public bool power;
    public bool handbrake;

    /// <summary>The physics wheel that last got the drivetrain's settings; a change of rig brings another.</summary>
    internal WheelCollider? Configured;
}
