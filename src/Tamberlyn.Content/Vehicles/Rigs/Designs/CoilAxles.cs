/*
 * Builds the coil-sprung front and rear beam axles. The shared Axle method makes the beam, both
 * kinds of housing and brake, the driveshaft, the track bar, the control arms and the shocks, and
 * fills in each wheel's axle end. Front and Rear start their rig, call it, and only then add
 * knuckles and discs, because those are mounted on the axle ends it has made. Front also adds the
 * steering linkage.
 */
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>The coil-sprung beam axles on control arms and a track bar.</summary>
internal static class CoilAxles
{
    public static Suspension Front(RigKit kit)
    {
        var rig = kit.Start(new AssetFrontSuspension());
        // Must come before the loop, which mounts each knuckle on the wheel.Axle that this call
        // assigns.
        rig.FrontAxleDummy = Axle(kit, rig, dummyAxes: Axes.ZLeft);
        foreach (Corner corner in kit.Corners())
        {
            AssetFrontWheel wheel = rig.Wheels[corner.Index];
            wheel.Knuckle = kit.Mounted(wheel.Axle, "Knuckle", corner.Centre, restAngles: new(0, 90, 0));
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, Axes.ZLeft);
            wheel.Joint = kit.Node(wheel.Axle, "Axle joint", corner.Centre, Axes.ZLeft);
            wheel.ConnectingTieRodBone = kit.SteeringArm(wheel.Knuckle, corner, 0.22f * kit.Size, -0.03f);
            kit.Upright(wheel.Knuckle, corner);
        }

        // The steering box sits inside the left rail. Its arm's tip is 0.04 m lower and 0.16 m
        // further forward, and the drag link starts there.
        var box = new Vector3(-kit.RailOffset + 0.1f, kit.RailHeight - 0.03f, 0.18f);
        Vector3 tip = box + new Vector3(0, -0.04f, 0.16f);
        rig.SteeringRod = kit.Mounted(kit.Frame, "Steering box arm", box, Axes.ZDownXRight);
        kit.Draw(kit.Frame, Finishes.Casting).Box(box + new Vector3(-0.04f, 0.07f, 0), new(0.16f, 0.12f, 0.12f), 0.015f);
        kit.Draw(rig.SteeringRod, Finishes.Gold).Beam(box, tip, 0.04f, 0.03f);
        rig.TieRodStart = kit.Node(rig.SteeringRod, "Drag link start", tip);
        // The drag link reaches the right knuckle only, and the second corner is the right one.
        // The tie rod between the two knuckles then carries the steering across to the left, so
        // both rods are needed.
        rig.TieRodEnd = kit.SteeringArm(rig.FRWheel.Knuckle, kit.Corners()[1], 0.2f * kit.Size, 0.08f * kit.Size);
        kit.Rod(rig.TieRodStart, rig.TieRodEnd, Finishes.Steel);
        kit.Rod(rig.FLWheel.ConnectingTieRodBone, rig.FRWheel.ConnectingTieRodBone, Finishes.Steel);
        return rig;
    }

    public static Suspension Rear(RigKit kit)
    {
        var rig = kit.Start(new AssetRearSuspension());
        rig.RearAxleDummy = Axle(kit, rig, dummyAxes: Axes.ZBack);
        foreach (Corner corner in kit.Corners())
        {
            AssetRearWheel wheel = rig.Wheels[corner.Index];
            // This end does not steer, but the disc and the upright still need a knuckle to hang
            // on.
            wheel.SteeringAxis = kit.Mounted(wheel.Axle, "Knuckle", corner.Centre);
            wheel.BrakeDisk = kit.Disc(wheel.SteeringAxis, corner, Quaternion.Identity);
            kit.Upright(wheel.SteeringAxis, corner);
        }

        return rig;
    }

    /// <summary>
    /// Fills the parts that the front and rear rigs have in common and returns the beam, which the
    /// caller stores as its own axle dummy. The side comes from kit.Side, so the rig passed in has
    /// to match it.
    /// </summary>
    private static Transform Axle<TControls, TWheel>(RigKit kit, AssetAxleRig<TControls, TWheel> rig, Quaternion dummyAxes)
        where TControls : AssetAxleControls, new()
        where TWheel : AssetAxleWheel, new()
    {
        bool isFront = kit.Side == Side.Front;
        Quaternion sideways = isFront ? Axes.ZBack : Quaternion.Identity;
        Transform space = kit.Node(kit.Frame, "Heights", Vector3.Zero, Axes.ZUpXRight);
        var axle = new BeamAxle(kit, space, Vector3.Forward, rig.Controls.AxisWidth, BeamAxle.CorrectedPivot);
        rig.Controls.ShowArms.IntValue = 1;
        rig.ControlArms = kit.Node(kit.Frame, "Control arms", Vector3.Zero);
        (rig.TrackBarStart, rig.TrackBarEnd) = axle.TrackBar(-kit.Inward * 0.27f * kit.Size);
        (rig.RegularAxle, rig.RockwellAxle) = (axle.PlainHousing(), axle.TopLoadingHousing());
        (rig.RegularBrake, rig.PinionBrake) = (axle.AxleBrakes(), axle.PinionBrake());

        // Both housings are built, and their pinions sit at different heights, so each gets a
        // marker of its own on the beam. The shaft itself is first drawn to the lower, plain one.
        rig.DriveshaftStartRegularAxlePos = kit.Node(axle.Beam, "Pinion", axle.Pinion);
        rig.DrivehsaftStartRockwellAxlePos = kit.Node(axle.Beam, "High pinion", axle.HighPinion);
        rig.PinionShaft = kit.Node(rig.RockwellAxle, "Pinion shaft", axle.HighPinion, Axes.ZUpYRight);
        rig.DriveshaftStart = kit.Node(kit.Frame, "Shaft start", kit.TransferCase());
        rig.MiddleDriveshaft = kit.Node(kit.Frame, "Output shaft", rig.DriveshaftStart.Position, Axes.ZBack);
        rig.DriveshaftEnd = kit.Node(axle.Beam, "Shaft end", axle.Pinion);
        kit.Shaft(rig.DriveshaftStart, rig.DriveshaftEnd, rig.DriveshaftStart);

        foreach (Corner corner in kit.Corners())
        {
            TWheel wheel = rig.Wheels[corner.Index];
            wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
            wheel.Dummy = axle.Dummy(corner, dummyAxes);
            wheel.Axle = axle.End(corner, sideways);

            // The lower arms run toward the vehicle's middle for 70% of the reach, but for 1 m at
            // most: a reach of 1.2 m gives 0.84 m, and 1.6 m would give 1.12 and is cut to 1. The
            // seat is 0.1 m in from the end of the axle tube.
            float reach = kit.Inward * MathF.Min(1, kit.Layout.Reach * 0.7f), seat = axle.TubeEnd - 0.1f;
            // The lower arm's mount also serves as the rig's middle frame point on its side. The
            // conditional ref picks the field to write, so each corner sets just its own.
            Transform mount = kit.Stay(
                kit.Mounted(kit.Frame, "Arm mount", corner.FromMiddle(kit.RailOffset, kit.RailHeight - 0.14f, reach), sideways));
            (corner.IsLeft ? ref rig.MiddleFrameL : ref rig.MiddleFrameR) = mount;
            wheel.ControlArmStart = mount.CreateChild("Arm start");
            wheel.ControlArmEnd = axle.Tab("Arm end", corner.FromMiddle(seat - 0.06f, -0.07f, kit.Inward * 0.07f));
            kit.Rod(wheel.ControlArmStart, wheel.ControlArmEnd, kit.Accent, Links.StoutLink, rig.ControlArms);
            // The upper arm is shorter, with 70% of the lower one's reach, and meets the axle
            // above the tube and further in. The pair therefore holds the beam against twisting
            // under power and braking.
            kit.Rod(
                kit.Hanger("Upper arm start", corner.FromMiddle(kit.RailOffset - 0.06f, kit.RailHeight - 0.03f, reach * 0.7f)),
                axle.Tab("Upper arm end", corner.FromMiddle(seat - 0.2f, 0.12f * kit.Size)), kit.Accent, 0.02f, rig.ControlArms);

            // The front shock stands taller and nearly upright. The rear one is 0.12 m lower at
            // the top and leans back, from z = -0.08 at the foot to -0.2.
            Vector3 top = corner.FromMiddle(seat - 0.03f, kit.RailHeight + (isFront ? 0.28f : 0.16f), isFront ? -0.06f : -0.2f);
            Transform upper = kit.Tower(kit.Mounted(kit.Frame, "Shock top", top, Axes.ZDownXLeft));
            kit.Fit(wheel, upper, axle.Tab("Shock foot", corner.FromMiddle(seat, 0.03f, -0.08f)));
        }

        return axle.Beam;
    }
}
