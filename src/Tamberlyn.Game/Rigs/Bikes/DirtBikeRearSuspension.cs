/*
 * Shapes and poses a motorbike's swing arm and single shock. Pose moves the dummy to the wheel's
 * height along y only, aims the arm at it and spins the wheel. The shock is lined up last, after
 * the arm has moved.
 */
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Bikes;

/// <summary>A motorbike's swing arm with its single shock absorber.</summary>
public sealed class DirtBikeRearSuspension : Rig<DirtBikeFrontSuspensionControls>
{
    public Transform Dummy = null!;
    public Transform Arm = null!;
    public Transform Body = null!;
    public Transform[] Shocks = [];
    public Transform ShockUps = null!;
    public Transform ShockDowns = null!;

    protected override Side AxleSide => Side.Rear;

    public override SuspensionValue[] GetControlValues() => Controls.InStoredOrder();

    protected override void Shape()
    {
        // Lines the shock's ends up before its model is changed and sized, so a reshaped bike does
        // not wait for the next Pose.
        DoShocks();
        ChangeShocks(Shocks);
        SizeShock(ShockUps, ShockDowns);
    }

    protected override void Pose(in RigPose pose)
    {
        Dummy.FollowY(pose.Centre(0));
        Arm.AimAt(Dummy, Body.Up);
        WheelHolders[0].Rotate(pose.Turn(0), 0, 0);
        DoShocks();
    }

    private void DoShocks() => ShockDowns.Face(ShockUps, Right);
}
