/*
 * Builds a beam axle rig in one pass: Build starts the suspension component, has a BeamAxle shape
 * the housing, then fills one wheel object per corner with transforms made by the kit and the
 * axle. Knuckles and joints hang on the axle ends and shock feet on the axle, while shock tops
 * stay on the frame. The parts that join the two wheels, or the axle to the frame, come last.
 */
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>A monster truck's axle on four long links, with a tall shock at each wheel.</summary>
internal static class MonsterAxle
{
    private const int ReservoirShock = 1;

    public static Suspension Build(RigKit kit)
    {
        var rig = kit.Start(new MonsterSuspension { SuspensionSide = kit.Side });
        var axle = new BeamAxle(kit, kit.Frame, Vector3.Up, rig.Controls.AxisWidth);
        // The opposite of kit.Inward. It feeds both the spin axes and the steering arms, so the
        // two flip together.
        float size = kit.Size, ahead = -kit.Inward;
        rig.AxleDummy = axle.Beam;
        axle.TopLoadingHousing();
        axle.PinionBrake();
        foreach (Corner corner in kit.Corners())
        {
            MonsterWheel wheel = rig.Wheels[corner.Index];
            Quaternion spinAxes = Axes.ZSideways(corner.Out * ahead);
            wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
            wheel.Dummy = axle.Dummy(corner);
            wheel.AxleEnd = axle.End(corner, Axes.ZSideways(corner.Out));
            wheel.Knuckle = kit.Mounted(wheel.AxleEnd, "Knuckle", corner.Centre);
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, spinAxes);
            wheel.Joint = kit.Node(wheel.AxleEnd, "Axle joint", corner.Centre, spinAxes);
            // Both offsets grow with size: at 1.5 the arm's end lies 0.315 along ahead and 0.06
            // down.
            wheel.TieRodEnd = kit.SteeringArm(wheel.Knuckle, corner, ahead * 0.21f * size, -0.04f * size);
            kit.Upright(wheel.Knuckle, corner);
            (wheel.ArmStart, wheel.ArmEnd, wheel.SupportArmStart, wheel.SupportArmEnd) = axle.FourLink(corner);

            wheel.ShockUps =
                kit.Tower(kit.Node(kit.Frame, "Shock top", corner.FromMiddle(kit.RailOffset + 0.12f, kit.RailHeight + 0.3f)));
            wheel.ShockDowns = axle.Tab("Shock foot", corner.FromMiddle(axle.TubeEnd - 0.1f, 0.07f * size));
            kit.ShockModel(wheel.ShockUps, wheel.ShockDowns, ReservoirShock, turns: 8);
        }

        // Needs the tie rod ends of both wheels, so it must follow the loop.
        kit.Rod(rig.LWheel.TieRodEnd, rig.RWheel.TieRodEnd, Finishes.Steel, 0.018f);
        rig.DriveshaftLookPos = kit.Node(axle.Beam, "Pinion", axle.HighPinion);
        (rig.DriveshaftStart, rig.DriveshaftEnd) =
            kit.Propshaft(kit.Frame, kit.TransferCase(), rig.DriveshaftLookPos, Quaternion.Identity);
        return rig;
    }
}
