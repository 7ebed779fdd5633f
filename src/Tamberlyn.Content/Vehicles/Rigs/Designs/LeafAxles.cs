/*
 * Builds leaf-sprung beam axles: a steered front one, a single rear one and a rear tandem. Axle
 * makes the beam and Mount gives each wheel its axle end, side frame and spring seat, after which
 * the springs can be packed between seat and frame. The rear versions share RearCorner for the
 * wheel's parts and Driven for the shaft from the transfer case. A single axle has a spring half
 * on either side of it, while a tandem axle has one that reaches toward its neighbour.
 */
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Axles;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>The beam axles on leaf springs.</summary>
internal static class LeafAxles
{
    /// <summary>Metres from the axle to each eye of its springs.</summary>
    private const float HalfSpring = 0.56f;

    /// <summary>Wheel radii from the middle of a tandem to each of its axles.</summary>
    private const float TandemSpread = 1.15f;

    public static Suspension Front(RigKit kit)
    {
        var rig = kit.Start(new SolidAxleFrontSuspension());
        BeamAxle axle = Axle(kit, rig.Controls, BeamAxle.CorrectedPivot);
        rig.FrontAxleDummy = axle.Beam;
        foreach (Corner corner in kit.Corners())
        {
            SolidAxleFrontWheel wheel = rig.Wheels[corner.Index];
            // Has to precede the spring and the knuckle, which hang on the wheel.Frame and
            // wheel.Axle assigned here.
            Mount(kit, axle, wheel, corner, Axes.ZUpXLeft, dummyAxes: Axes.ZRight);
            (wheel.FrameFront, wheel.FrameRear) = Spring(kit, wheel, corner, Axes.ZUpXLeft);
            wheel.Knuckle = kit.Mounted(wheel.Axle, "Knuckle", corner.Centre, Axes.ZUpXRight, new(0, 90, 90));
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, Axes.ZLeft);
            wheel.Driveshaft = kit.Node(wheel.Axle, "Axle shaft", corner.Centre, Axes.ZLeft);
            kit.Upright(wheel.Knuckle, corner);
            wheel.TieRodBone = kit.SteeringArm(wheel.Knuckle, corner, 0.2f * kit.Size, 0.03f);

            // The perch stands 60 mm behind its tab, and the rod between them is the bracket. The
            // shock's foot goes on the perch, clear of the axle tube.
            Transform tab = axle.Tab("Perch foot", corner.FromMiddle(ShockOffset(kit) - 0.03f, 0.03f, -0.05f));
            wheel.Perch = kit.Mounted(axle.Beam, "Perch", corner.FromMiddle(ShockOffset(kit), 0.02f, -0.11f), Axes.ZUpXLeft);
            kit.Rod(tab, wheel.Perch, Finishes.Frame, 0.022f);
            Transform top =
                kit.Node(wheel.Frame, "Shock top", corner.FromMiddle(ShockOffset(kit) - 0.04f, kit.RailHeight + 0.24f, -0.08f));
            kit.Fit(wheel, kit.Tower(top), wheel.Perch.CreateChild("Shock foot"));
        }

        kit.Rod(rig.FLWheel.TieRodBone, rig.FRWheel.TieRodBone, Finishes.Steel);
        var box = new Vector3(-kit.RailOffset + 0.1f, kit.RailHeight - 0.05f, 0.26f);
        kit.Draw(kit.Frame, Finishes.Casting).Box(box + new Vector3(-0.04f, 0.08f, 0), new(0.16f, 0.12f, 0.12f), 0.015f);
        // Both ends of the linkage follow from here: the box turns this arm, the drag link moves
        // the right knuckle, and the tie rod above takes the left one along.
        rig.SteeringRack = kit.Mounted(kit.Frame, "Steering box arm", box, Axes.ZLeft, scale: 3);
        rig.TieRodStart = rig.SteeringRack.CreateChild("Drag link start");
        rig.TieRodEnd = kit.SteeringArm(rig.FRWheel.Knuckle, kit.Corners()[1], 0.17f * kit.Size, 0.09f * kit.Size);
        kit.Rod(rig.TieRodStart, rig.TieRodEnd, Finishes.Steel);
        (rig.TrackBarStart, rig.TrackBarEnd) = axle.TrackBar(0.11f);
        rig.DriveshaftTarget = kit.Node(axle.Beam, "Pinion", axle.Pinion);
        (rig.DriveshaftStart, rig.DriveshaftEnd) =
            kit.Propshaft(kit.Frame, kit.TransferCase(), rig.DriveshaftTarget, Axes.ZUpYRight);
        return rig;
    }

    public static Suspension Rear(RigKit kit)
    {
        var rig = kit.Start(new SolidAxleRearSuspension());
        BeamAxle axle = Axle(kit, rig.Controls, BeamAxle.CorrectedPivot);
        foreach (Corner corner in kit.Corners())
        {
            SolidAxleRearWheel wheel = rig.Wheels[corner.Index];
            // Both shocks lean toward negative z, away from the transfer case.
            RearCorner(kit, axle, wheel, corner, shockLean: -1);
            (wheel.FrontFrame, wheel.RearFrame) = Spring(kit, wheel, corner, Axes.ZUpXRight);
        }

        (rig.TrackBarStart, rig.TrackBarEnd) = axle.TrackBar(-0.18f * kit.Size);
        return Driven(kit, rig, axle);
    }

    public static Suspension Tandem(RigKit kit)
    {
        var rig = kit.Start(new SolidAxleDoubleRearSuspension());
        // With a wheel radius of 0.5 m the axles stand 0.575 m from the middle and 1.15 m apart,
        // which leaves 0.15 m between the tires. A TandemSpread of 1 or less would make them
        // touch.
        float spread = TandemSpread * kit.Radius;
        BeamAxle[] axles = [Axle(kit, rig.Controls, z: spread), Axle(kit, rig.Controls, z: -spread)];
        // The leading pair has indices 0 and 1 and the trailing pair 2 and 3. Halving the index
        // therefore finds the axle: 3 / 2 is 1, the trailing one.
        foreach (Corner corner in kit.Corners(spread).Concat(kit.Corners(-spread, firstIndex: 2)))
        {
            SolidAxleRearWheel wheel = rig.Wheels[corner.Index];
            // The leading axle has a positive z and gets -1, the trailing one gets 1, so the
            // shocks of the two lean toward each other.
            RearCorner(kit, axles[corner.Index / 2], wheel, corner, shockLean: -Maths.Sign(corner.Centre.Z));
            // The offset is counted from the axle back toward the tandem's middle and stops 6%
            // short of it. An axle at 0.575 m has its eye 0.54 m away, at about 0.035 m, so the
            // hangers of the two axles do not coincide.
            wheel.LeafMount = LeafSprings.Hanger(kit, wheel.Frame, corner, -corner.Centre.Z * 0.94f, Axes.ZUpXRight).Eye;
            LeafSprings.Pack(kit, wheel.LeafMount, wheel.LeafSpringBone);
        }

        rig.RearRearAxleDummy = axles[1].Beam;
        rig.DriveshaftConnectingStart = kit.Node(axles[1].Beam, "Pinion", axles[1].Pinion, Axes.ZUpXLeft);
        rig.DriveshaftConnectingEnd = rig.DriveshaftConnectingStart.CreateChild("Shaft end");
        // Power passes through the leading axle: its output is slightly above and behind the
        // housing's middle, and a short shaft runs from there to the trailing pinion. That shaft
        // starts on the leading beam, so it moves with both axles.
        Vector3 through = axles[0].Middle + new Vector3(0, 0.03f, -0.14f) * kit.Size;
        (rig.Driveshaft3rdStart, rig.Driveshaft3rdEnd) =
            kit.Propshaft(axles[0].Beam, through, rig.DriveshaftConnectingEnd, Axes.ZUpXLeft);
        return Driven(kit, rig, axles[0]);
    }

    /// <summary>
    /// Just outside the rail, unless that would bring the shock too near the tire. With rails at
    /// 0.4 m, a half track of 0.8 m and a clearance of 0.2 m, the choice is between 0.54 and 0.52,
    /// and 0.52 wins.
    /// </summary>
    private static float ShockOffset(RigKit kit) => MathF.Min(kit.RailOffset + 0.14f, kit.HalfTrack - kit.TireClearance - 0.08f);

    private static BeamAxle Axle(RigKit kit, LeafSprungControls controls, float pivotInset = 0, float z = 0)
    {
        Transform space = kit.Node(kit.Frame, "Heights", Vector3.Zero, Axes.ZUpXRight);
        var axle = new BeamAxle(kit, space, Vector3.Forward, controls.AxisWidth, pivotInset, z);
        axle.PlainHousing();
        return axle;
    }

    /// <summary>
    /// Connects the transfer case to the given axle, which for a tandem must be the leading one,
    /// since the trailing axle is driven through it.
    /// </summary>
    private static Suspension Driven<T>(RigKit kit, LeafSprungRearRig<T> rig, BeamAxle axle)
        where T : LeafSprungRearControls, new()
    {
        rig.RearAxleDummy = axle.Beam;
        rig.DriveshaftTarget = kit.Node(axle.Beam, "Pinion", axle.Pinion);
        (rig.DriveshaftStart, rig.DriveshaftEnd) =
            kit.Propshaft(kit.Frame, kit.TransferCase(), rig.DriveshaftTarget, Axes.ZUpXLeft);
        return rig;
    }

    /// <summary>
    /// The axle end, side frame and spring seat share one set of axes, so a caller must pass the
    /// same axes to the spring hangers it adds afterwards.
    /// </summary>
    private static void Mount(
        RigKit kit, BeamAxle axle, LeafSprungWheel wheel, Corner corner, Quaternion axes, Quaternion dummyAxes)
    {
        wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
        wheel.Dummy = axle.Dummy(corner, dummyAxes);
        wheel.Axle = axle.End(corner, axes);
        wheel.Frame = kit.Mounted(kit.Frame, "Side frame", kit.RailBy(corner.Centre), axes);
        LeafSprings.Seat(kit, axle, wheel, corner, axes);
    }

    /// <summary>
    /// Packs two half springs that meet at the axle's spring bone, with their eyes 0.56 m ahead and
    /// behind. Each half then bends on its own as the axle moves, and the returned hangers go to
    /// fields whose names differ between front and rear wheels.
    /// </summary>
    private static (Transform Front, Transform Rear) Spring(RigKit kit, LeafSprungWheel wheel, Corner corner, Quaternion axes)
    {
        (Transform front, wheel.FrontLeafMount) = LeafSprings.Hanger(kit, wheel.Frame, corner, HalfSpring, axes);
        (Transform rear, wheel.RearLeafMount) = LeafSprings.Hanger(kit, wheel.Frame, corner, -HalfSpring, axes);
        LeafSprings.Pack(kit, wheel.LeafSpringBone, wheel.FrontLeafMount);
        LeafSprings.Pack(kit, wheel.LeafSpringBone, wheel.RearLeafMount);
        return (front, rear);
    }

    /// <param name="shockLean">The sign of z toward which the shock leans, so that it fits under a load bed.</param>
    private static void RearCorner(RigKit kit, BeamAxle axle, SolidAxleRearWheel wheel, Corner corner, float shockLean)
    {
        Mount(kit, axle, wheel, corner, Axes.ZUpXRight, dummyAxes: Axes.ZBack);
        wheel.SteeringAxle = kit.Mounted(wheel.Axle, "Knuckle", corner.Centre, Axes.ZUpXRight);
        wheel.BrakeDisk = kit.Disc(wheel.SteeringAxle, corner, Quaternion.Identity);
        kit.Upright(wheel.SteeringAxle, corner);
        // The top is 0.3 m from the axle and the foot 0.1 m, both on the side of shockLean, so the
        // shock leans by 0.2 m over its height.
        Vector3 top = corner.FromMiddle(ShockOffset(kit) - 0.02f, kit.RailHeight + 0.12f, shockLean * 0.3f);
        Transform upper = kit.Mounted(wheel.Frame, "Shock top", top, Axes.ZDownXBack);
        kit.Fit(wheel, kit.Tower(upper), axle.Tab("Shock foot", corner.FromMiddle(ShockOffset(kit), -0.04f, shockLean * 0.1f)));
    }
}
