namespace CustomVP;

/// <summary>How a wheel looks for the ground.</summary>
public enum WheelSweepType
{
    RAY,
    SPHERE,
}
