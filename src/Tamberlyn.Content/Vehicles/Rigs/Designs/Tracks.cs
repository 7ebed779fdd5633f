/*
 * Builds belts and the wheels inside them. RunningGear calls Run once per side, and Run calls
 * RoadWheel for each wheel on the ground; Snow and Unit lay out a single belt themselves. In each
 * case Belts.Round gives the points where the belt bends round a roller, tied to the transform
 * that carries the roller, and Belts.Belt makes the mesh from them. The points must follow the
 * loop in order, with angles that start at the top and pass the front at 90, the bottom at 180 and
 * the back at 270.
 */
using CustomVP;
using Tamberlyn.Content.Art.Modelling;
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs.Bikes;
using Tamberlyn.Game.Rigs.Tracks;
using Tamberlyn.Game.Vehicle;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>
/// Everything that runs on a belt: a tracked vehicle's gear, a snowmobile's track, and the unit that replaces a wheel.
/// </summary>
internal static class Tracks
{
    private const float BeltWidth = 0.42f;
    /// <summary>
    /// Metres, and a lower limit rather than the exact gap once there are more than two wheels: Run
    /// rounds the count down, then spreads the wheels over the full length.
    /// </summary>
    private const float RoadWheelSpacing = 0.5f;
    /// <summary>
    /// Used for both the collider's spring and its spring curve, which have to agree.
    /// </summary>
    private const float RoadWheelStiffness = 20000;
    private const float SprocketRadius = 0.24f;

    /// <summary>Metres from the road wheels' centres up to the sprockets'.</summary>
    private const float SprocketHeight = 0.42f;

    /// <summary>
    /// Starts the component and adds no parts; the belts from Run already stretch from the front of
    /// the vehicle to the rear.
    /// </summary>
    public static Suspension NoRearGear(RigKit kit) => kit.Start(new RipsawRearSuspension { DontLoadWheels = true });

    public static Suspension RunningGear(RigKit kit)
    {
        var rig = kit.Start(new RipsawSuspension { DontLoadWheels = true, SuspensionSide = kit.Side });
        // Set on the kit itself, so it must come before the calls to Run to count for the parts
        // made there.
        kit.Size = 1.15f;
        // Relies on the kit giving the left corner first; another order would swap the two meshes.
        rig.leftTrackMesh = Run(kit, rig, kit.Corners()[0]);
        rig.rightTrackMesh = Run(kit, rig, kit.Corners()[1]);
        return rig;
    }

    public static Suspension Snow(RigKit kit)
    {
        const float Width = 0.3f, Idler = 0.1f, Drive = 0.11f;
        var rig = kit.Start(new SnowBikeRearSuspension { DontLoadWheels = true });
        // The ground lies kit.Radius below the origin, and an idler's centre lies its own radius
        // and the belt's thickness above the ground. With a radius of 0.3 and a thickness of 0.02
        // this gives -0.18.
        float level = Belts.Thickness + Idler - kit.Radius;
        Vector3 tail = new(0, level, -0.5f), nose = new(0, level, 0.3f);
        Vector3 drive = new(0, 0.08f, kit.Layout.Reach * 0.72f), carrier = new(0, 0.17f, -0.12f);
        kit.PhysicsWheel(kit.Frame, Vector3.Zero);
        // Turns degrees of wheel rotation into texture lengths: at a radius of 0.3, one degree
        // moves the belt about 0.0052 metres, which is then divided by the length of one texture
        // repeat.
        rig.offsetSpeed = kit.Radius * Maths.DegToRad / TrackBelt.TextureLength;
        // Carries the idlers, the rails, the lower shock feet and the lower belt points, so all of
        // them move as one against the frame.
        rig.trackBottom = kit.Node(kit.Frame, "Skid", Vector3.Zero, Axes.ZUpXLeft);
        rig.wheel = kit.Roller(kit.Frame, drive, Drive, Width * 0.8f, Finishes.Gold);
        // Replaces the turn that Roller gave the node, so the wheel starts from no rotation.
        rig.wheel.Rotation = Quaternion.Identity;
        kit.Roller(kit.Frame, carrier, Idler * 0.6f, Width * 0.8f, Finishes.Steel);
        foreach (float share in (float[])[0, 0.5f, 1])
        {
            kit.Roller(rig.trackBottom, Vector3.Lerp(tail, nose, share), Idler, Width * 0.7f, kit.Accent);
        }

        // The rails stand 0.168 from the middle, just outside the belt's edge at 0.15.
        foreach (Vector3 side in (Vector3[])[Vector3.Left * Width * 0.56f, Vector3.Right * Width * 0.56f])
        {
            kit.Draw(rig.trackBottom, Finishes.Chrome).Beam(tail + side, nose + side, 0.02f, 0.05f);
            kit.Draw(kit.Frame, Finishes.Chrome).Beam(drive + side, carrier + side, 0.02f, 0.07f)
                .Paint(Finishes.Frame).Beam(carrier + side, (carrier + side).WithY(kit.RailHeight + 0.02f), 0.02f, 0.06f);
            kit.Rod(
                kit.Node(kit.Frame, "Arm start", drive + side), kit.Node(rig.trackBottom, "Arm end", nose.WithZ(0.12f) + side),
                Finishes.Frame, 0.02f);
            // The arrays grow by copying, so they must not be null beforehand. The model below
            // takes the last entry of each, the pair just added.
            rig.ShockUps = [.. rig.ShockUps, kit.Node(kit.Frame, "Shock top", carrier + side * 1.2f + Vector3.Forward * 0.12f)];
            rig.ShockDowns =
                [.. rig.ShockDowns, kit.Node(rig.trackBottom, "Shock foot", tail + side * 1.2f + Vector3.Forward * 0.14f)];
            kit.ShockModel(rig.ShockUps[^1], rig.ShockDowns[^1], 0);
        }

        kit.Draw(kit.Frame, Finishes.Frame).Box(carrier.WithY(kit.RailHeight + 0.02f), new(Width * 1.2f, 0.025f, 0.07f));
        // Goes round from the carrier over the drive wheel to the nose and the tail. The first two
        // follow the frame and the last two the skid, so the belt stretches between them as the
        // skid moves.
        rig.renderer = Belts.Belt(kit.Frame, Width,
        [
            .. Belts.Round(kit.Frame, carrier, Idler * 0.6f, -30, 0), .. Belts.Round(kit.Frame, drive, Drive, 10, 130),
            .. Belts.Round(rig.trackBottom, nose, Idler, 135, 180), .. Belts.Round(rig.trackBottom, tail, Idler, 180, 320),
        ]);
        return rig;
    }

    /// <summary>
    /// Makes a separate object with a kit of its own, centred on the hub of the wheel it replaces,
    /// and returns the root for the caller to place.
    /// </summary>
    public static SceneObject Unit()
    {
        const float Width = 0.36f, Small = 0.115f, Sprocket = 0.27f;
        var kit = new RigKit("Track unit", new AxleLayout(Vector3.Zero, 0, AxleWheels.TrackUnitRadius, 0, 0, 0, 0));
        float level = Belts.Thickness + Small - AxleWheels.TrackUnitRadius;
        // Runs from rear to front, and the code below relies on that order. The outer two sit 0.03
        // and 0.06 higher, so the belt rises towards both ends.
        Vector3[] rollers =
            [new(0, level + 0.03f, -0.52f), new(0, level, -0.18f), new(0, level, 0.18f), new(0, level + 0.06f, 0.54f)];
        Transform master = kit.Roller(kit.Root, Vector3.Zero, Sprocket, Width * 0.6f, Finishes.Steel);
        master.Rotation = Quaternion.Identity;
        kit.Root.Add(new TankTracksController
        {
            MasterWheel = master,
            Body = kit.Frame,
            SteeringHelper = kit.Root.CreateChild("Steering"),
            TracksMaterial = Belts.Material,
            littleWheels = [.. rollers.Select(at => kit.Roller(kit.Frame, at, Small, Width * 0.75f, Finishes.Steel))],
        });

        MeshBuilder frame = kit.Draw(kit.Frame, Finishes.Yellow);
        // The offset is nested inside the mirroring, so it is mirrored too and one set of shapes
        // makes both side plates. They stand 0.1656 out, between the rollers' ends at 0.135 and
        // the belt's edge at 0.18.
        using (frame.Mirrored())
        using (frame.At(Width * 0.46f, 0, 0))
        {
            frame.Sweep(rollers, Outline.Rectangle(0.025f, 0.07f))
                .Beam(Vector3.Zero, rollers[1] * 0.5f + rollers[0] * 0.5f, 0.024f, 0.07f)
                .Beam(Vector3.Zero, rollers[2] * 0.5f + rollers[3] * 0.5f, 0.024f, 0.07f)
                .Cylinder(Vector3.Left * 0.06f, Vector3.Right * 0.02f, 0.075f, 8);
        }

        // This animation scrolls the other way, so the belt is turned about.
        Transform turned = kit.Node(kit.Frame, "Belt", Vector3.Zero, Axes.ZBack);
        IEnumerable<BeltPoint> points =
        [
            .. Belts.Round(kit.Frame, Vector3.Zero, Sprocket, -50, 50), .. Belts.Round(kit.Frame, rollers[3], Small, 50, 170),
            .. Belts.Round(kit.Frame, rollers[2], Small, 180, 180), .. Belts.Round(kit.Frame, rollers[1], Small, 180, 180),
            .. Belts.Round(kit.Frame, rollers[0], Small, 185, 310),
        ];
        // Seen from the turned node the loop runs the other way round. Reversing the points
        // restores the direction the other belts have, so the turn and the reversal belong
        // together.
        Belts.Belt(turned, Width, points.Reverse());
        // Comes after the last drawing call, so that every shape is in the bake.
        kit.BakeModels();
        return kit.Root.Object;
    }

    /// <summary>One side of a tracked vehicle, front to back. Returns its belt.</summary>
    private static MeshRenderer Run(RigKit kit, RipsawSuspension rig, Corner side)
    {
        float reach = kit.Layout.Reach, inboard = BeltWidth / 2 + 0.06f;
        // A reach of 1.2 gives 2.4 / 0.5 = 4.8, cut to 4, plus 1: five wheels, 0.6 apart. The
        // minimum of two also keeps count - 1 below from being zero.
        int count = Math.Max(2, (int)(2 * reach / RoadWheelSpacing) + 1);
        Vector3 front = side.At(0, SprocketHeight, reach + 0.5f), rear = side.At(0, SprocketHeight, -reach - 0.42f);
        Vector3 girder = Vector3.Left * side.Out * inboard;
        kit.Draw(kit.Frame, Finishes.Frame).Beam(front + girder, rear + girder, 0.08f, 0.14f, 0.015f);

        // The loop starts at the back of the rear sprocket and goes over the top; the front
        // sprocket and then the road wheels must be added in that order to close it.
        List<BeltPoint> belt = [.. Belts.Round(kit.Frame, rear, SprocketRadius, 220, 360)];
        foreach (float share in (float[])[0, 0.33f, 0.67f, 1])
        {
            float radius = share is 0 or 1 ? SprocketRadius : 0.09f;
            // Lifts the small rollers by 0.24 - 0.09 = 0.15, so their tops are level with the
            // sprockets' and touch the belt's upper run.
            Vector3 at = Vector3.Lerp(rear, front, share) + Vector3.Up * (SprocketRadius - radius);
            Color color = share is 0 or 1 ? kit.Accent : Finishes.Steel;
            rig.visualWheels = [.. rig.visualWheels, kit.Roller(kit.Frame, at, radius, BeltWidth * 0.7f, color)];
            kit.Draw(kit.Frame, Finishes.Frame).Cylinder(at, kit.RailBy(at).WithY(at.Y), 0.04f, 6)
                .Beam(at + girder, (at + girder).WithY(SprocketHeight - 0.05f), 0.07f, 0.1f);
        }

        belt.AddRange(Belts.Round(kit.Frame, front, SprocketRadius, 0, 135));
        for (int i = 0; i < count; i++)
        {
            Vector3 centre = side.At(0, 0, reach - 2 * reach * i / (count - 1));
            // Load is shared by the wheels of both sides: with five on each, one wheel carries a
            // tenth.
            Transform segment = RoadWheel(kit, rig, centre, girder, kit.Layout.Load / (2 * count));
            // Only the first and last wheels bend the belt, from 140 and up to 220; those between
            // add points at the bottom alone. Tying them to the segment lets the belt follow each
            // wheel's travel.
            belt.AddRange(
                Belts.Round(segment, centre, kit.Radius - Belts.Thickness, i == 0 ? 140 : 180, i == count - 1 ? 220 : 180));
        }

        return Belts.Belt(kit.Frame, BeltWidth, belt);
    }

    /// <summary>Adds a road wheel with its arm, shock and physics wheel. Returns the node of the track under it.</summary>
    private static Transform RoadWheel(RigKit kit, RipsawSuspension rig, Vector3 centre, Vector3 inboard, float load)
    {
        const float Travel = RipsawSuspension.ReplicaTravel;
        // Raised by the sag, so that a wheel that has sunk by that share of its travel sits at
        // centre.
        Transform top = kit.Node(kit.Frame, "Top of travel", centre + Vector3.Up * (RigKit.Sag * Travel));
        rig.Raycasters = [.. rig.Raycasters, top];
        // Damping, curve and downforce all follow from this wheel's load, and the curve takes the
        // same stiffness and travel as the collider, so change these together.
        rig.tankWheelColliders =
        [
            .. rig.tankWheelColliders,
            top.CreateChild("Physics wheel").Add(new TankWheelCollider
            {
                wheelRadius = kit.Radius,
                suspensionLength = Travel,
                suspensionSpring = RoadWheelStiffness,
                suspensionDamper = RigKit.Damping(load, Travel),
                springcurve = RigKit.SpringCurve(load, RoadWheelStiffness, Travel),
                constantDownforce = load * RigKit.Gravity,
            }),
        ];

        // Lies on the ground under the wheel and is the parent of the wheel, the stub axle and the
        // shock foot, so moving it moves them all.
        Transform segment = kit.Mounted(kit.Frame, "Track segment", centre - Vector3.Up * kit.Radius, Axes.ZUpXRight);
        Transform wheel = kit.Roller(segment, centre, kit.Radius - Belts.Thickness, BeltWidth * 0.7f, Finishes.Steel);
        Transform arm = kit.Node(kit.Frame, "Arm", centre + inboard + new Vector3(0, SprocketHeight - 0.08f, 0.36f));
        Transform stub = kit.Node(segment, "Stub axle", centre + inboard);
        kit.Draw(segment, Finishes.Casting).Cylinder(centre, centre + inboard * 1.15f, 0.035f, 6);
        kit.Draw(kit.Span("Arm", arm, stub, Vector3.Up), kit.Accent).Beam(arm.Position, stub.Position, 0.05f, 0.08f);
        rig.wheels = [.. rig.wheels, new TankWheel { wheel = wheel, arm = arm, trackSegment = segment }];
        rig.visualWheels = [.. rig.visualWheels, wheel];
        rig.shockUps = [.. rig.shockUps,
            kit.Node(kit.Frame, "Shock top", centre + inboard * 0.72f + new Vector3(0, SprocketHeight + 0.06f, -0.1f))];
        rig.shockDowns = [.. rig.shockDowns, kit.Node(segment, "Shock foot", centre + inboard * 0.72f)];
        kit.ShockModel(rig.shockUps[^1], rig.shockDowns[^1], 0, turns: 4);
        return segment;
    }
}
