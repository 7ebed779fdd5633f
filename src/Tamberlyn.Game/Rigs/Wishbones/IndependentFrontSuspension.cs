/*
 * Poses double wishbones with half shafts and switches the car's front drive. Pose turns each
 * knuckle from the arms' last position, fits the half shaft, then lowers the dummy and swings the
 * arms to it, which yields the Deviation that places the wheel holder. ToggleAWD carries the "AWD"
 * value to the car and the drivetrain object, both on enabling and after each Shape. RecordRest
 * must store the discs' rest before Deviation means anything.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Wishbones;

/// <summary>The values of an <see cref="IndependentFrontSuspension"/>.</summary>
public sealed class IndependentFrontSuspensionControls : WishboneControls
{
    public readonly SuspensionValue AWD = Choice("AWD");
}

/// <summary>A wishbone corner with a half shaft.</summary>
public sealed class IndependentFrontWheel : WishboneWheel
{
    public Transform OuterDriveshaftStartBone = null!;
    public Transform OuterDriveshaftEndBone = null!;
    public Transform InnerDriveshaftStartBone = null!;
    public Transform InnerDriveshaftEndBone = null!;
    public Transform TieRodStart = null!;
    public Transform TieRodEnd = null!;
    public Transform Frame = null!;

    /// <summary>Metres from the lower ball joint up to the wheel's centre.</summary>
    public float KnuckleHeight;

    public Transform WheelCollidersHolder => WheelColliderHolder;
}

/// <summary>Double wishbones with half shafts, whose "AWD" value decides whether the front wheels are driven.</summary>
public sealed class IndependentFrontSuspension : FrontRig<IndependentFrontSuspensionControls, IndependentFrontWheel>
{
    /// <summary>Metres; the template must be built to it.</summary>
    public const float UpperArmLength = 0.32f;

    private const float PlungeShare = 0.25f;
    private const float ShaftShiftPerDegree = -1f / 2000;
    private static readonly Vector3 RackStroke = new(0, 0, -0.015f);

    public Transform SteeringRack = null!;
    public Transform DriveshaftStart = null!;
    public Transform DriveshaftEnd = null!;
    public Transform DriveshaftTarget = null!;
    public SceneObject? FrontDrivetrain;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AWD, Controls.AxisWidth, Controls.Damping, Controls.PerchHeight, Controls.PerchWidth, Controls.ShocksGroup,
        Controls.ShocksSize, Controls.Stiffness, Controls.Travel,
    ];

    public void ToggleAWD()
    {
        FindController();
        bool driven = Controls.AWD.IntValue > 0;
        // Car can still be null after FindController; the value then reaches FrontDrivetrain
        // alone, if there is one.
        Car?.FWD = driven;
        // A rig that is not live only stores its choice in FWD and does not make the car validate
        // itself.
        if (IsActiveAndEnabled)
        {
            Car?.OnValidate();
        }

        FrontDrivetrain?.Active = driven;
    }

    /// <summary>
    /// Needed on each enabling, since OnDisable may have set FWD to true against this rig's own
    /// value.
    /// </summary>
    protected override void OnEnable() => ToggleAWD();

    /// <summary>Every other front rig is driven, and none of them says so when it takes this one's place.</summary>
    protected override void OnDisable() => Car?.FWD |= !Object.Active;

    protected override void RecordRest()
    {
        foreach (IndependentFrontWheel wheel in Wheels)
        {
            wheel.DefBrakeDiskPosition = wheel.Frame.PointToLocal(wheel.BrakeDisk.Position);
        }
    }

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Up, -Up);

    /// <summary>
    /// Does not touch the wheel holder; Pose places it once SwingArms has measured Deviation.
    /// </summary>
    protected override void Shape(IndependentFrontWheel wheel, float outward) => wheel.Shape(Controls, wheel.Frame, outward);

    protected override void Shape()
    {
        base.Shape();
        ToggleAWD();
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            IndependentFrontWheel wheel = Wheels[i];
            float outward = Linkage.Outward(i);
            float turn = pose.Turn(i);
            wheel.BrakeDisk.Rotate(0, 0, outward * turn);
            wheel.TurnKnuckle(UpperArmLength, pose.Steer, outward);
            PoseHalfShaft(wheel, pose.Steer);
            wheel.InnerDriveshaftEndBone.Rotate(0, 0, -outward * turn);
            wheel.OuterDriveshaftEndBone.Rotate(0, 0, -turn);
            wheel.TieRodEnd.Face(wheel.TieRodStart, Forward);
            // HeightCorrection reads the lower arm's angle before SwingArms changes it. At a droop
            // of 30 degrees and a ratio of 0.001 it is (30 - 20) * 0.001 = 0.01, so the dummy goes
            // 0.01 lower than the ball joint; at 20 degrees or less it is 0.
            wheel.Dummy.FollowZ(pose.ShownCentre(i), -wheel.KnuckleHeight - wheel.HeightCorrection);
            wheel.SwingArms(outward < 0 ? Forward : Up, Forward, wheel.Frame, outward);
            DoWheelsOffset(wheel, outward);
        }

        DriveshaftStart.Rotate(0, 0, pose.OnWheels ? pose.Turn(1) : -pose.Turn(1));
        // The start has already turned, so using its up as the hint makes the end roll with it.
        DriveshaftEnd.AimAt(DriveshaftTarget, DriveshaftStart.Up);
        if (pose.OnWheels)
        {
            SlideRack(SteeringRack, RackStroke, pose.Steer);
        }

        DoShocks();
    }

    private static void PoseHalfShaft(IndependentFrontWheel wheel, float steer)
    {
        Transform outer = wheel.OuterDriveshaftStartBone;
        Transform inner = wheel.InnerDriveshaftStartBone;
        // The disc's up as the hint makes the shaft roll with the wheel.
        outer.Face(inner, wheel.BrakeDisk.Up);
        // Each joint takes a quarter of the gap along Y, in opposite directions. With the inner
        // bone at Y 0 and the outer one at -0.04 in its parent's space, plunge is 0.01: the outer
        // goes to 0.01 and the inner to -0.01. The gap includes the plunge set by the previous
        // call, as both bones still stand where it put them.
        float plunge = PlungeShare * (inner.LocalPosition.Y - inner.InParentSpace(outer.Position).Y);
        outer.PlaceAt(steer * ShaftShiftPerDegree, plunge, 0);
        inner.PlaceAt(0, -plunge, 0);
    }

    private void DoWheelsOffset(IndependentFrontWheel wheel, float outward) => PlaceHolder(wheel, outward * wheel.Deviation);
}
