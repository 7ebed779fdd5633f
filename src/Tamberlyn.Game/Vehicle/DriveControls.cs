namespace Tamberlyn.Game.Vehicle;

/// <summary>The names of the virtual axes and buttons that drive a vehicle.</summary>
public static class DriveControls
{
    public const string Steering = "Horizontal";
    public const string Pedal = "Vertical";
    public const string Handbrake = "Ebrake";
    public const string LowRange = "SetLowGear";
    public const string HighRange = "SetHighGear";
    public const string ShiftUp = "ShiftUp";
    public const string ShiftDown = "ShiftDown";
    public const string Repair = "Repair";
    public const string Flip = "Flip";

    /// <summary>No lock, the rear axle, both axles, and the shaft between them too.</summary>
    public static readonly IReadOnlyList<string> DiffLocks = ["SetDiffLock0", "SetDiffLock1", "SetDiffLock2", "SetDiffLock3"];

    /// <summary>Rear-, front- and all-wheel drive.</summary>
    public static readonly IReadOnlyList<string> Drives = ["SetDrive0", "SetDrive1", "SetDrive2"];
}
