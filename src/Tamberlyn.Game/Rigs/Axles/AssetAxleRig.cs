/*
 * Shapes a beam axle from its control values and poses the parts that front and rear versions
 * share. Shape runs the base class's loop over the corners first, then sets the middle frame, the
 * arms and the chosen models. PoseAxle is for a derived rig to call with its beam: it moves the
 * wheel dummies, lays the beam between them, spins the driveline and re-aims the arms, track bar
 * and shocks. Mirroring rests on the outward sign, -1 on the left and +1 on the right.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a coil-sprung axle on control arms.</summary>
public class AssetAxleControls : SuspensionControls
{
    /// <summary>
    /// Applied to each side from the middle, so the two ends lie twice this far apart.
    /// </summary>
    public readonly SuspensionValue AxisWidth = Number("Axis width");
    public readonly SuspensionValue ShocksOffset = Number("Shocks offset");
    public readonly SuspensionValue ShocksHeight = Number("Shocks height");
    public readonly SuspensionValue MiddleFrameWidth = Number("Middle frame width");
    /// <summary>
    /// 0 puts the driveshaft's end at the regular housing's place, and any other value at the
    /// Rockwell one's.
    /// </summary>
    public readonly SuspensionValue AxleType = Choice("Axle type");
    public readonly SuspensionValue BrakeType = Choice("Brake type");
    /// <summary>
    /// Only 1 shows the arms; any other value hides them.
    /// </summary>
    public readonly SuspensionValue ShowArms = Choice("Show arms");
}

/// <summary>One end of a coil-sprung axle with its control arm.</summary>
public class AssetAxleWheel : RigWheel
{
    public Transform Axle = null!;
    public Transform ControlArmStart = null!;
    public Transform ControlArmEnd = null!;
}

/// <summary>A beam axle on control arms and a track bar, with a choice of two housings and two brakes.</summary>
public abstract class AssetAxleRig<TControls, TWheel>() : AxleRig<TControls, TWheel>(2)
    where TControls : AssetAxleControls, new()
    where TWheel : AssetAxleWheel, new()
{
    public Transform DriveshaftStart = null!;
    public Transform DriveshaftEnd = null!;
    public Transform PinionShaft = null!;
    public Transform DriveshaftStartRegularAxlePos = null!;
    public Transform DrivehsaftStartRockwellAxlePos = null!;
    public Transform RegularAxle = null!;
    public Transform RockwellAxle = null!;
    public Transform RegularBrake = null!;
    public Transform PinionBrake = null!;
    public Transform MiddleDriveshaft = null!;
    public Transform MiddleFrameL = null!;
    public Transform MiddleFrameR = null!;
    public Transform ControlArms = null!;
    public Transform TrackBarStart = null!;
    public Transform TrackBarEnd = null!;

    /// <summary>The front rig's parts have their x axes pointing left, the rear rig's right.</summary>
    private float RightAlongX => AxleSide == Side.Front ? -1 : 1;

    protected override (Vector3, Vector3) ShockHints(int wheel) => (Up, Up);

    protected override void Shape(TWheel wheel, float outward)
    {
        DoWidth(wheel, outward);
        DoShocksOffset(wheel, outward);
    }

    protected override void Shape()
    {
        // The base places both corners and then aims the shocks, so their offsets are already in
        // force when they are aimed.
        base.Shape();
        DoMiddleFrameWidth();
        DoControlArmsHiding();
        SwitchModels();
    }

    /// <summary>Poses all but the wheel ends.</summary>
    protected void PoseAxle(in RigPose pose, Transform beam)
    {
        // Both dummies are moved before the beam is laid between them.
        Wheels[0].Dummy.FollowZ(pose.ShownCentre(0));
        Wheels[1].Dummy.FollowXZ(pose.ShownCentre(1));
        beam.BridgeZ(Wheels[0].Dummy, Wheels[1].Dummy, Forward, pose.ShownCentre(0), pose.ShownCentre(1));

        // The second wheel's turn drives the whole driveline; the middle shaft takes it with the
        // opposite sign.
        float turn = pose.Turn(1);
        DriveshaftStart.Rotate(0, 0, turn);
        DriveshaftEnd.Rotate(0, 0, turn);
        PinionShaft.Rotate(turn, 0, 0);
        MiddleDriveshaft.Rotate(0, 0, -turn);
        foreach (TWheel wheel in Wheels)
        {
            // Aiming follows the beam's move, so any end that the beam carries is read at its new
            // place.
            wheel.ControlArmEnd.Face(wheel.ControlArmStart, Forward);
        }

        TrackBarEnd.Face(TrackBarStart, Forward);
        DoShocks();
    }

    private void DoWidth(TWheel wheel, float outward)
    {
        // With a width of 0.8, the front left end goes to -1 * -1 * 0.8 = 0.8 and the rear left to
        // -0.8. The physics wheel's holder does not take the axis flip, so on the left it is given
        // -0.8 in both rigs.
        wheel.Axle.PlaceAt(RightAlongX * outward * Controls.AxisWidth.FloatValue, 0, 0);
        PlaceHolder(wheel, outward * Controls.AxisWidth.FloatValue);
    }

    /// <summary>
    /// An offset of 0.3 and a height of 0.5 put the left shock's top at (0.3, 0, -0.5) and the
    /// right one's at (-0.3, 0, -0.5).
    /// </summary>
    private void DoShocksOffset(TWheel wheel, float outward) =>
        wheel.ShockUps.PlaceAt(-outward * Controls.ShocksOffset.FloatValue, 0, -Controls.ShocksHeight.FloatValue);

    private void DoMiddleFrameWidth()
    {
        MiddleFrameL.PlaceAt(RightAlongX * Controls.MiddleFrameWidth.FloatValue, 0, 0);
        // Mirrors the left side's finished position, so the left has to be placed first.
        MiddleFrameR.LocalPosition = -MiddleFrameL.LocalPosition;
    }

    private void DoControlArmsHiding() => ControlArms.Object.Active = Controls.ShowArms.IntValue == 1;

    private void SwitchModels()
    {
        Linkage.ShowOnly(Controls.AxleType.IntValue, RegularAxle, RockwellAxle);
        Linkage.ShowOnly(Controls.BrakeType.IntValue, RegularBrake, PinionBrake);
        // Moved here because PoseAxle only spins this end and never repositions it.
        DriveshaftEnd.Position =
            (Controls.AxleType.IntValue == 0 ? DriveshaftStartRegularAxlePos : DrivehsaftStartRockwellAxlePos).Position;
    }
}
