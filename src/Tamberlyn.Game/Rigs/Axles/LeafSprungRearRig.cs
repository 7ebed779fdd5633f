/*
 * Holds what rear axles on leaf springs have in common, for one axle with two wheels or a tandem
 * with four. The Shape methods set wheel holders, upper shock mounts and rear steering from the
 * values. SpinAndSteer, TurnShaft and DoLeafSprings are steps that a derived Pose calls, with the
 * springs after the axle has been placed, since they follow seats on it.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a leaf-sprung rear end.</summary>
public class LeafSprungRearControls : LeafSprungControls
{
    public readonly SuspensionValue RearSteering = Number("Rear steering");
    public readonly SuspensionValue ShocksOffset = Number("Shocks offset");
    public readonly SuspensionValue ShocksHeight = Number("Shocks height");
}

/// <summary>One end of a leaf-sprung rear axle.</summary>
public sealed class SolidAxleRearWheel : LeafSprungWheel
{
    /// <summary>The one mount of a tandem's spring, between its two axles.</summary>
    public Transform LeafMount = null!;

    public Transform FrontFrame = null!;
    public Transform RearFrame = null!;
    public Transform SteeringAxle = null!;
}

/// <summary>What the single and the tandem leaf-sprung rear axles share.</summary>
public abstract class LeafSprungRearRig<TControls>(int wheelCount) : RearRig<TControls, SolidAxleRearWheel>(wheelCount)
    where TControls : LeafSprungRearControls, new()
{
    public Transform RearAxleDummy = null!;
    public Transform? DriveshaftStart;
    public Transform DriveshaftEnd = null!;
    public Transform DriveshaftTarget = null!;

    /// <summary>
    /// Turns a shaft about its y axis and aims its end at the target. The start's forward axis
    /// serves as the end's up reference, so the end rolls with the shaft, and the turn must come
    /// first. With no start, the end is left alone too.
    /// </summary>
    protected static void TurnShaft(Transform? start, Transform end, Transform target, float degrees)
    {
        if (start is not null)
        {
            start.Rotate(0, degrees, 0);
            end.AimAt(target, start.Forward);
        }
    }

    protected override (Vector3, Vector3) ShockHints(int wheel)
    {
        // Outward is -1 on the left and 1 on the right, so the hints are mirrored: (-Right, Right)
        // for wheel 0 and (Right, -Right) for wheel 1.
        Vector3 outward = Right * Linkage.Outward(wheel);
        return (outward, -outward);
    }

    protected override void Shape()
    {
        base.Shape();
        ApplyRearSteering(Controls.RearSteering);
    }

    protected override void Shape(SolidAxleRearWheel wheel, float outward)
    {
        PlaceHolder(wheel, outward * Controls.AxisWidth.FloatValue);
        DoShocksOffset(wheel);
    }

    protected void SpinAndSteer(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            Wheels[i].BrakeDisk.Rotate(pose.Turn(i), 0, 0);
            Wheels[i].SteeringAxle.SetAngles(0, 0, Controls.RearSteering.FloatValue * -pose.Steer);
        }
    }

    protected void DoLeafSprings()
    {
        foreach (SolidAxleRearWheel wheel in Wheels)
        {
            wheel.DoLeafSpring();
        }
    }

    /// <summary>
    /// A greater height moves the mount towards negative local z. A wheel without an upper mount is
    /// skipped.
    /// </summary>
    private void DoShocksOffset(SolidAxleRearWheel wheel) =>
        wheel.ShockUps?.PlaceAt(Controls.ShocksOffset.FloatValue, 0, -Controls.ShocksHeight.FloatValue);
}
