/*
 * Fits and poses a rear axle on a swing arm. Pose takes only heights from the wheels, so the
 * lengthwise and sideways places that Shape gave the parts are kept. The axle body is laid between
 * the dummies first, because the swing arm takes its roll from that body, and the shock is aimed
 * after the arm. The shock's upper mount and the offset holders are optional.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.SwingArms;

/// <summary>The values of a <see cref="YamahaATVRearSuspension"/>.</summary>
public sealed class YamahaATVRearSuspensionControls : ATVRearControls
{
    public readonly SuspensionValue ShockUpsHeight = Number("Shock ups height");
    public readonly SuspensionValue ShockUpsOffset = Number("Shock ups offset");
}

/// <summary>One end of a <see cref="YamahaATVRearSuspension"/>.</summary>
public sealed class YamahaATVRearWheel
{
    public Transform Dummy = null!;
    public Transform AxleBone = null!;
}

/// <summary>A chain-driven axle on a swing arm.</summary>
public sealed class YamahaATVRearSuspension : ATVRearRig<YamahaATVRearSuspensionControls, YamahaATVRearWheel>
{
    /// <summary>
    /// Part of the axle offset that the arm's target moves along z: an offset of 0.4 moves it to
    /// 0.1.
    /// </summary>
    private const float TargetShareOfOffset = 0.25f;

    public Transform RearArm = null!;
    public Transform RearArmTarget = null!;
    public Transform RearArmEndBone = null!;
    public Transform RearAxle = null!;
    public Transform? ShockUp;
    public Transform ShockDown = null!;
    public Transform? LOffsetHolder;
    public Transform? ROffsetHolder;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.RearAxleOffset, Controls.ShocksGroup, Controls.ShocksSize,
        Controls.ShockUpsHeight, Controls.ShockUpsOffset, Controls.Stiffness, Controls.Travel,
    ];

    protected override void Shape()
    {
        DoRearAxleOffset();
        DoRearArm();
        DoShocks();
        ChangeShocks(Shocks);
    }

    protected override void Pose(in RigPose pose)
    {
        RLWheel.Dummy.FollowY(pose.Centre(0));
        RRWheel.Dummy.FollowY(pose.Centre(1));
        // The left wheel's turn spins the whole axle.
        RearAxle.Rotate(0, pose.Turn(0), 0);
        RearAxleDummy.BridgeY(RLWheel.Dummy, RRWheel.Dummy, Forward);
        DoRearArm();
        DoShocks();
    }

    private void DoRearAxleOffset()
    {
        float offset = Controls.RearAxleOffset.FloatValue;
        float width = Controls.AxisWidth.FloatValue;
        // Only x is written here; BridgeY later changes only the body's y, so this offset outlasts
        // the poses.
        RearAxleDummy.LocalPosition = RearAxleDummy.LocalPosition.WithX(offset);
        // Both holders are needed. With either one absent, only the axle body takes the offset,
        // and the axis width moves no part.
        if (LOffsetHolder is null || ROffsetHolder is null)
        {
            return;
        }

        LOffsetHolder.PlaceAt(offset, 0, -width);
        ROffsetHolder.PlaceAt(offset, 0, width);
        RLWheel.AxleBone.PlaceAt(0, -width, 0);
        RRWheel.AxleBone.PlaceAt(0, width, 0);
        RearArmEndBone.PlaceAt(offset, 0, 0);
    }

    private void DoRearArm()
    {
        // Using the axle body's up as the hint makes the arm roll with the axle when one wheel
        // stands higher than the other.
        RearArm.AimAt(RearArmTarget, RearAxleDummy.Up);
        RearArmTarget.LocalPosition = RearArmTarget.LocalPosition.WithZ(Controls.RearAxleOffset.FloatValue * TargetShareOfOffset);
    }

    private void DoShocks()
    {
        // Without an upper mount nothing is placed, aimed or sized, and the lower part stays as it
        // is too.
        if (ShockUp is not null)
        {
            ShockUp.PlaceAt(-Controls.ShockUpsOffset.FloatValue, 0, -Controls.ShockUpsHeight.FloatValue);
            // The two ends get opposite up hints, so they are rolled half a turn apart from each
            // other's hint.
            ShockUp.Face(ShockDown, -Up, Up);
            SizeShock(ShockUp, ShockDown);
        }
    }
}
