using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Bikes;

/// <summary>The values of both ends of a motorbike.</summary>
public sealed class DirtBikeFrontSuspensionControls : SuspensionControls
{
    internal SuspensionValue[] InStoredOrder() => [Damping, ShocksGroup, ShocksSize, Stiffness, Travel];
}

/// <summary>A motorbike's fork.</summary>
public sealed class DirtBikeFrontSuspension : ForkRig<DirtBikeFrontSuspensionControls>
{
    public Transform Dummy = null!;

    /// <summary>The lower legs with the axle; they slide along their parent's z axis.</summary>
    public Transform Hub = null!;

    public override SuspensionValue[] GetControlValues() => Controls.InStoredOrder();

    protected override void Pose(in RigPose pose)
    {
        Dummy.Position = pose.Centre(0);
        if (pose.OnWheels)
        {
            // Held under the hub, the dummy draws a raked fork to the wheel's height step by step.
            Dummy.FollowZ(Hub.Position);
        }

        Hub.FollowZ(Dummy.Position);
        WheelHolders[0].Rotate(pose.Turn(0), 0, 0);
        SteerFork(pose);
    }
}
