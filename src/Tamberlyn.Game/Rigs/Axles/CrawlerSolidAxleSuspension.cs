/*
 * Shapes and poses a crawler's beam axle, which can sit at either end of the vehicle. Shape
 * applies the width and shows one housing and one brake; Pose then moves the links, shafts,
 * steering and shocks with the wheels. Steering and spin go through the base's Steer and Turn,
 * which reverse them at the rear. Within Pose, a part that others are aimed at, or take an up axis
 * from, has to move before them.
 */
using Tamberlyn.Game.Config.Suspensions;
using static Tamberlyn.Game.Config.Suspensions.SuspensionValue;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a <see cref="CrawlerSolidAxleSuspension"/>.</summary>
public sealed class CrawlerSolidAxleControls : SteeredAxleControls
{
    public readonly SuspensionValue AxleType = Choice("Axle type");
    public readonly SuspensionValue BrakeType = Choice("Brake type");
}

/// <summary>One end of a crawler's axle with its link.</summary>
public sealed class CrawlerSolidAxleWheel : RigWheel
{
    public Transform Knuckle = null!;
    public Transform Axle = null!;
    public Transform TieRod = null!;
    public Transform ArmStart = null!;
    public Transform ArmEnd = null!;
    public Transform Joint = null!;
}

/// <summary>A rock crawler's beam axle on links, with a choice of two housings and two brakes.</summary>
public sealed class CrawlerSolidAxleSuspension : SteeredAxleRig<CrawlerSolidAxleControls, CrawlerSolidAxleWheel>
{
    private static readonly Vector3 RackStroke = new(0.1f, 0, 0);

    public Transform RegularDriveshaft1Start = null!;
    public Transform RegularDriveshaft1End = null!;
    public Transform RegularDriveshaft2Start = null!;
    public Transform RegularDriveshaft2End = null!;
    public Transform RockwellDriveshaft1End = null!;
    public Transform RockwellDriveshaft2Start = null!;
    public Transform RockwellDriveshaft2End = null!;
    public Transform RockwellShaft = null!;
    public Transform RegularAxle = null!;
    public Transform RockwellAxle = null!;
    public Transform RegularBrake = null!;
    public Transform PinionBrake = null!;
    public Transform SteeringRodStart = null!;
    public Transform SteeringRodEnd = null!;
    public Transform SteeringRack = null!;

    public override SuspensionValue[] GetControlValues() =>
    [
        Controls.AxisWidth, Controls.Damping, Controls.ShocksGroup, Controls.ShocksSize, Controls.Stiffness, Controls.Travel,
        Controls.RearSteering, Controls.AxleType, Controls.BrakeType,
    ];

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Right, Right);

    protected override void Shape(CrawlerSolidAxleWheel wheel, float outward)
    {
        // The axle end slides along its local y axis by the same signed distance that the wheel
        // holder gets, so both move out together: a width of 0.1 gives -0.1 on the left and 0.1 on
        // the right.
        wheel.Axle.PlaceAt(0, outward * Controls.AxisWidth.FloatValue, 0);
        PlaceHolder(wheel, outward * Controls.AxisWidth.FloatValue);
    }

    protected override void Shape()
    {
        base.Shape();
        SwitchModels();
    }

    protected override void Pose(in RigPose pose)
    {
        float steer = Steer(pose);
        for (int i = 0; i < Wheels.Length; i++)
        {
            CrawlerSolidAxleWheel wheel = Wheels[i];
            wheel.BrakeDisk.Rotate(0, Turn(pose, i), 0);
            wheel.Joint.Rotate(0, Turn(pose, i), 0);
            wheel.Knuckle.SetAngles(0, 0, steer);
            wheel.Dummy.Position = pose.Centre(i);
            wheel.ArmEnd.Face(wheel.ArmStart, Up);
        }

        // The beam spans the two dummies, so both must already stand at their wheel centres.
        AxleDummy.BridgeZ(LWheel.Dummy, RWheel.Dummy, Up);
        LWheel.TieRod.Face(RWheel.TieRod, Up);

        // The right wheel's turn drives both sets of shafts. Both sets are posed whichever housing
        // is shown, so their angles stay current when AxleType changes.
        float turn = Turn(pose, 1);
        RegularDriveshaft1Start.Rotate(0, 0, turn);
        RegularDriveshaft2Start.Rotate(0, 0, -turn);
        // The up axes of both starts go in as roll references, so the starts have to be turned
        // first; otherwise the ends would lag a step behind.
        RegularDriveshaft1End.Face(RegularDriveshaft2End, RegularDriveshaft1Start.Up, RegularDriveshaft2Start.Up);
        RockwellShaft.Rotate(turn, 0, 0);
        RockwellDriveshaft2Start.Rotate(0, 0, turn);
        RockwellDriveshaft1End.Face(RockwellDriveshaft2End, RockwellShaft.Up, RockwellDriveshaft2Start.Up);

        SteeringRodEnd.Face(SteeringRodStart, Up);
        SlideRack(SteeringRack, RackStroke, steer, stopsAtLock: false);
        DoShocks();
    }

    /// <summary>
    /// Each value is a position in the list of models after it: 0 picks the regular axle or brake,
    /// 1 the Rockwell axle or the pinion brake.
    /// </summary>
    private void SwitchModels()
    {
        Linkage.ShowOnly(Controls.AxleType.IntValue, RegularAxle, RockwellAxle);
        Linkage.ShowOnly(Controls.BrakeType.IntValue, RegularBrake, PinionBrake);
    }
}
