using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Bikes;

/// <summary>The values of a <see cref="SnowBikeFrontSuspension"/>.</summary>
public sealed class SnowBikeFrontSuspensionControls : SuspensionControls;

/// <summary>A snowmobile's ski on its fork.</summary>
public sealed class SnowBikeFrontSuspension : ForkRig<SnowBikeFrontSuspensionControls>
{
    /// <summary>Metres up the fork from the wheel's centre to the hub.</summary>
    public const float HubLift = 0.02f;

    public Transform hub = null!;
    public Transform ski = null!;

    public override SuspensionValue[] GetControlValues() => [Controls.Damping, Controls.Stiffness, Controls.Travel];

    protected override void Pose(in RigPose pose)
    {
        hub.FollowZ(pose.Centre(0), -HubLift);
        Runner.Settle(ski, pose, Transform, fork!.Right, fork.Up);
        SteerFork(pose);
    }
}
