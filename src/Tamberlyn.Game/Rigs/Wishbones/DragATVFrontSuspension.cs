namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of a <see cref="DragATVFrontSuspension"/>.</summary>
public sealed class DragATVFrontSuspensionControls : ATVFrontControls;

/// <summary>One corner of a <see cref="DragATVFrontSuspension"/>.</summary>
public sealed class DragATVFrontWheel : ATVFrontWheel;

/// <summary>Double A-arms whose lower arms are simply aimed at the wheels' height.</summary>
public sealed class DragATVFrontSuspension : ATVFrontRig<DragATVFrontSuspensionControls, DragATVFrontWheel>
{
    private const float DegreesPerSecondPerRpm = 6;

    protected override (Vector3, Vector3) ShockHints(int wheel)
    {
        Vector3 inward = Right * -Linkage.Outward(wheel);
        return (inward, inward);
    }

    /// <summary>A copy without physics wheels turns its discs by the spin it was given, the same way as its owner's.</summary>
    protected override void SpinDisc(in RigPose pose, int wheel)
    {
        float turn =
            pose.OnWheels ? DegreesPerSecondPerRpm * wheelColliders[wheel]!.rpm * Time.Step / WorldScale : pose.Turn(wheel);
        Wheels[wheel].BrakeDisk.Rotate(0, 0, -turn);
    }
}
