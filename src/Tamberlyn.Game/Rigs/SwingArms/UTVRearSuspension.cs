/*
 * Poses the rear corners of a side-by-side from their wheel centres. Shape sets the hubs and
 * collider holders sideways and lengthwise but leaves their heights alone; Pose then changes only
 * the hub's height, so the two do not overwrite each other. Arms and mounts are aimed after the
 * hub has moved, and the shocks after both corners.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.SwingArms;

/// <summary>The values of a <see cref="UTVRearSuspension"/>.</summary>
public sealed class UTVRearSuspensionControls : SuspensionControls
{
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue AxisOffset = Number("Axis offset");
}

/// <summary>One rear corner of a side-by-side.</summary>
public sealed class UTVRearWheel : RigWheel
{
    public Transform ArmStart = null!;
    public Transform ArmEnd = null!;
    public Transform ArmMount = null!;
    public Transform Hub = null!;
}

/// <summary>The trailing arms of a side-by-side, whose hubs rise and fall straight.</summary>
public sealed class UTVRearSuspension : RearRig<UTVRearSuspensionControls, UTVRearWheel>
{
    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisOffset, Controls.AxisWidth, Controls.Damping, Controls.ShocksGroup, Controls.ShocksSize,
        Controls.Stiffness, Controls.Travel,
    ];

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Right, -Right);

    protected override void Shape(UTVRearWheel wheel, float outward)
    {
        float width = Controls.AxisWidth.FloatValue;
        float offset = Controls.AxisOffset.FloatValue;
        // Width and offset fall on swapped axes for the two parts. With width 0.7 and offset 0.1,
        // the left hub gets x 0.1 and z -0.7, while its holder gets x -0.7 and z -0.1.
        wheel.Hub.PlaceAt(-outward * offset, wheel.Hub.LocalPosition.Y, -width);
        wheel.WheelColliderHolder.PlaceAt(outward * width, wheel.WheelColliderHolder.LocalPosition.Y, -offset);
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            UTVRearWheel wheel = Wheels[i];
            float outward = Linkage.Outward(i);
            Vector3 hint = outward < 0 ? Up : Right;
            wheel.BrakeDisk.Rotate(0, pose.Turn(i), 0);
            wheel.Dummy.Position = pose.Centre(i);
            // Takes only the height from the dummy, which must already stand at the wheel's
            // centre.
            wheel.Hub.LocalPosition = wheel.Hub.LocalPosition.WithY(wheel.Dummy.LocalPosition.Y);
            wheel.ArmStart.Face(wheel.ArmEnd, Up, hint);
            wheel.ArmMount.AimAt(wheel.ArmStart, hint);
            // The aim sets the whole rotation, so y is overwritten afterwards, with -90 on the
            // left and 90 on the right; x and z keep what the aim gave.
            wheel.ArmMount.LocalEulerAngles = wheel.ArmMount.LocalEulerAngles.WithY(outward * 90);
        }

        DoShocks();
    }
}
