/*
 * Adds steering to the shared beam axle. Pose spins and steers the wheel ends, lets PoseAxle move
 * the beam and the driveline, and only then aims the tie rods, whose ends depend on both.
 */
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of an <see cref="AssetFrontSuspension"/>.</summary>
public sealed class AssetFrontControls : AssetAxleControls;

/// <summary>One steered end of a coil-sprung axle.</summary>
public sealed class AssetFrontWheel : AssetAxleWheel
{
    public Transform Knuckle = null!;
    public Transform ConnectingTieRodBone = null!;
    public Transform Joint = null!;
}

/// <summary>A steered, coil-sprung beam axle.</summary>
public sealed class AssetFrontSuspension : AssetAxleRig<AssetFrontControls, AssetFrontWheel>
{
    /// <summary>The steering box's arm.</summary>
    public Transform SteeringRod = null!;

    public Transform TieRodStart = null!;
    public Transform TieRodEnd = null!;
    public Transform FrontAxleDummy = null!;

    public AssetFrontWheel FLWheel => Wheels[0];

    public AssetFrontWheel FRWheel => Wheels[1];

    /// <summary>
    /// Front also makes the base class flip the x axis when it places the axle ends and the middle
    /// frame.
    /// </summary>
    protected override Side AxleSide => Side.Front;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.MiddleFrameWidth, Controls.ShocksGroup, Controls.ShocksHeight,
        Controls.ShocksOffset, Controls.ShocksSize, Controls.Stiffness, Controls.Travel, Controls.AxleType, Controls.BrakeType,
        Controls.ShowArms,
    ];

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            // Each side spins by its own wheel's turn, whereas the driveline follows the second
            // wheel alone.
            Wheels[i].BrakeDisk.Rotate(0, 0, -pose.Turn(i));
            Wheels[i].Joint.Rotate(0, 0, -pose.Turn(i));
            // An absolute angle, so steering does not build up from pose to pose: a steer of 0
            // gives 90 and one of 20 gives 110.
            Wheels[i].Knuckle.SetAngles(0, pose.Steer + 90, 0);
        }

        PoseAxle(pose, FrontAxleDummy);
        FLWheel.ConnectingTieRodBone.Face(FRWheel.ConnectingTieRodBone, Forward);
        SteeringRod.SetAngles(0, 0, -pose.Steer);
        TieRodEnd.Face(TieRodStart, Forward);
    }
}
