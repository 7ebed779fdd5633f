/*
 * Shapes and poses a monster truck's steered beam axle, at the front or turned about at the rear.
 * Shape moves the axle ends and wheel holders out, and Pose places both wheel dummies before it
 * lays the beam between them and lines up the links, tie rod, driveshaft and shocks.
 */
using Tamberlyn.Game.Config.Suspensions;

namespace Tamberlyn.Game.Rigs.Axles;

/// <summary>The values of a <see cref="MonsterSuspension"/>.</summary>
public sealed class MonsterControls : SteeredAxleControls;

/// <summary>One end of a monster truck's axle with its two links. It has one shock model and so no variants.</summary>
public sealed class MonsterWheel : RigWheel
{
    public Transform Knuckle = null!;
    public Transform AxleEnd = null!;
    public Transform TieRodEnd = null!;
    public Transform ArmEnd = null!;
    public Transform ArmStart = null!;
    public Transform SupportArmEnd = null!;
    public Transform SupportArmStart = null!;
    public Transform Joint = null!;
}

/// <summary>A monster truck's steered beam axle on four links.</summary>
public sealed class MonsterSuspension : SteeredAxleRig<MonsterControls, MonsterWheel>
{
    public Transform DriveshaftStart = null!;
    public Transform DriveshaftEnd = null!;
    public Transform DriveshaftLookPos = null!;

    public override SuspensionValue[] GetControlValues() =>
        [Controls.AxisWidth, Controls.Damping, Controls.ShocksSize, Controls.Stiffness, Controls.Travel, Controls.RearSteering];

    protected override (Vector3, Vector3) ShockHints(int wheel) => (-Forward, -Forward);

    protected override void Shape(MonsterWheel wheel, float outward)
    {
        // This distance has no side sign, unlike the holder's, because each end's own z axis
        // points outward. A width of 0.2 puts both ends at z 0.2, but the holders at -0.2 and 0.2.
        wheel.AxleEnd.PlaceAt(0, 0, Controls.AxisWidth.FloatValue);
        PlaceHolder(wheel, outward * Controls.AxisWidth.FloatValue);
    }

    protected override void Pose(in RigPose pose)
    {
        for (int i = 0; i < Wheels.Length; i++)
        {
            MonsterWheel wheel = Wheels[i];
            // The spinning parts are mirrored from side to side, so the left one needs the
            // opposite sign. For a turn of 10 at both wheels, the front axle gets -10 and 10, and
            // the rear axle, where Turn is already negated, 10 and -10.
            float turn = Linkage.Outward(i) * Turn(pose, i);
            wheel.BrakeDisk.Rotate(0, 0, turn);
            wheel.Joint.Rotate(0, 0, turn);
            wheel.Knuckle.SetAngles(0, Steer(pose), 0);
            wheel.Dummy.Position = pose.Centre(i);
            wheel.ArmEnd.Face(wheel.ArmStart, Up);
            wheel.SupportArmStart.Face(wheel.SupportArmEnd, Up);
        }

        AxleDummy.BridgeY(LWheel.Dummy, RWheel.Dummy, Up);
        LWheel.TieRodEnd.Face(RWheel.TieRodEnd, Up);
        DriveshaftStart.Rotate(0, 0, Turn(pose, 1));
        DriveshaftEnd.AimAt(DriveshaftLookPos, DriveshaftStart.Up);
        DoShocks();
    }
}
