/*
 * Builds one solid axle design for either end of the vehicle, with kit.Side deciding which way its
 * parts face. The beam and its housings come first, then the knuckles, links and shocks of each
 * corner, and last the steering and driveshafts that join them. The steering ram rides on the beam
 * and not on the frame, so suspension travel does not steer the wheels.
 */
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>A rock crawler's axle on four triangulated links, steered by a ram on the housing.</summary>
internal static class CrawlerAxle
{
    public static Suspension Build(RigKit kit)
    {
        var rig = kit.Start(new CrawlerSolidAxleSuspension { SuspensionSide = kit.Side });
        bool isFront = kit.Side == Side.Front;
        // Points away from the vehicle's middle: forward on a front axle and backward on a rear
        // one. The tie rod and the ram both go on that side, clear of the links and the
        // driveshaft.
        float size = kit.Size, ahead = -kit.Inward;
        Quaternion spinAxes = isFront ? Axes.ZUpYRight : Axes.ZUpYLeft;
        var axle =
            new BeamAxle(kit, kit.Node(kit.Frame, "Heights", Vector3.Zero, Axes.ZUpXRight), Vector3.Up, rig.Controls.AxisWidth);
        rig.AxleDummy = axle.Beam;
        (rig.RegularAxle, rig.RockwellAxle) = (axle.PlainHousing(), axle.TopLoadingHousing());
        (rig.RegularBrake, rig.PinionBrake) = (axle.AxleBrakes(), axle.PinionBrake());

        foreach (Corner corner in kit.Corners())
        {
            CrawlerSolidAxleWheel wheel = rig.Wheels[corner.Index];
            wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
            wheel.Dummy = axle.Dummy(corner);
            wheel.Axle = axle.End(corner, Axes.ZUpYRight);
            wheel.Knuckle = kit.Mounted(wheel.Axle, "Knuckle", corner.Centre, Axes.ZUpXRight);
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, spinAxes);
            wheel.Joint = kit.Node(wheel.Axle, "Axle joint", corner.Centre, spinAxes);
            wheel.TieRod = kit.SteeringArm(wheel.Knuckle, corner, ahead * 0.2f * size, -0.04f * size);
            kit.Upright(wheel.Knuckle, corner);
            (wheel.ArmStart, wheel.ArmEnd, _, _) = axle.FourLink(corner);

            Vector3 top = corner.FromMiddle(kit.RailOffset + 0.08f, kit.RailHeight + 0.32f, kit.Inward * 0.1f);
            kit.Fit(wheel, kit.Tower(kit.Node(kit.Frame, "Shock top", top)),
                axle.Tab("Shock foot", corner.FromMiddle(axle.TubeEnd - 0.1f, 0.07f * size)));
        }

        // Ties the two knuckles together, so the ram needs to push only the right one.
        kit.Rod(rig.LWheel.TieRod, rig.RWheel.TieRod, Finishes.Steel, 0.018f);
        var ram = new Vector3(0, 0.1f * size, ahead * 0.2f * size);
        rig.SteeringRack = kit.Rack(axle.Beam, ram, 0.26f, isFront ? Quaternion.Identity : Axes.ZBack);
        // The offset repeats the 0.26 m given to the rack, which puts the rod's start at the ram's
        // right end. Change both together.
        rig.SteeringRodStart = kit.Node(rig.SteeringRack, "Ram end", ram + Vector3.Right * 0.26f);
        // Takes its z and height from the ram, so the rod lies in line with it when the wheels
        // point straight.
        rig.SteeringRodEnd = kit.SteeringArm(rig.RWheel.Knuckle, kit.Corners()[1], ram.Z, ram.Y);
        kit.Rod(rig.SteeringRodStart, rig.SteeringRodEnd, Finishes.Gold);

        Vector3 output = kit.TransferCase();
        // The propshafts are laid out for the front; at the rear this half turn points them the
        // other way.
        Quaternion outward = isFront ? Quaternion.Identity : Axes.ZBack;
        // Each housing has its own complete driveshaft, from the same transfer case output to its
        // own pinion. The shaft is handed its housing, so the two sets stay separate.
        rig.RegularDriveshaft1Start = kit.Node(rig.RegularAxle, "Pinion", axle.Pinion, outward * Axes.ZBack);
        rig.RegularDriveshaft1End = rig.RegularDriveshaft1Start.CreateChild("Shaft end");
        (rig.RegularDriveshaft2Start, rig.RegularDriveshaft2End) =
            kit.Propshaft(kit.Frame, output, rig.RegularDriveshaft1End, outward, rig.RegularAxle);
        rig.RockwellShaft = kit.Node(rig.RockwellAxle, "High pinion", axle.HighPinion, outward * Axes.ZUpYRight);
        rig.RockwellDriveshaft1End = rig.RockwellShaft.CreateChild("Shaft end");
        (rig.RockwellDriveshaft2Start, rig.RockwellDriveshaft2End) =
            kit.Propshaft(kit.Frame, output, rig.RockwellDriveshaft1End, outward, rig.RockwellAxle);
        return rig;
    }
}
