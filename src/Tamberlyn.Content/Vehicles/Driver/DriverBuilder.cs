/*
 * Seats a posed driver in a vehicle and wires the figure to its IKDriverController. Seat gets the
 * figure's pieces, has Build create the targets, steering, figure and first-person arms under the
 * frame, then adds the controller to the root. Targets come before the solvers that follow them,
 * and the grips are shared by the figure's arms and the first-person arms. Whether the cockpit's
 * mode is Truck decides pose, eye point, mud and whether there is a ragdoll.
 */
using CustomVP;
using Tamberlyn.Content.Vehicles.Bodies.Kit;
using Tamberlyn.Content.Vehicles.Chassis;
using Tamberlyn.Game.Config;
using Tamberlyn.Game.Vehicle.Driver;

namespace Tamberlyn.Content.Vehicles.Driver;

/// <summary>
/// Puts a driver in a cockpit: the steering wheel or bars, the posing targets, the figure and the first-person arms.
/// </summary>
internal sealed class DriverBuilder(Cockpit cockpit, FigurePieces pieces, PieceFitter fitter)
{
    /// <summary>The change of speed, in m/s, that throws a rider.</summary>
    private const float KnockOutSpeed = 7;

    // From the hips. Both lie behind the real eyes, so that a level view takes in the hands.
    private static readonly Vector3 DriverEye = new(0, 0.64f, -0.13f);
    private static readonly Vector3 RiderEye = new(0, 0.52f, -0.24f);

    /// <summary>From the right grip to where the first-person arm begins, out of sight.</summary>
    private static readonly Vector3 ArmRoot = new(0.04f, -0.2f, -0.42f);

    /// <summary>
    /// Left, then right. Grips, feet, arms and legs are all built in this order and matched by
    /// index, so it must not change.
    /// </summary>
    private static readonly float[] Sides = [-1, 1];

    private bool Rides => cockpit.Mode != DriverMode.Truck;

    /// <summary>
    /// Tilts only the resting place of the shoulders about the hips; the seat itself stays level.
    /// </summary>
    private Quaternion Back => Quaternion.Euler(cockpit.Lean, 0, 0);

    public static void Seat(SceneObject root, SceneObject frame, VehicleDesign design, PieceFitter fitter)
    {
        // Stored by design id, so vehicles of one design share the same pieces, and the fitter,
        // which caches meshes by piece, can reuse their meshes. Only a truck's driver goes without
        // a helmet.
        FigurePieces pieces = Resources.LoadOrMake($"Vehicles/Art/Driver/{design.Id}", () => new FigurePieces(
            Color.Hex(design.Colors.Accent), design.Type == VehicleType.Truck ? null : Color.Hex(design.Colors.Paint)));
        IKDriverController driver = new DriverBuilder(fitter.Body.Cockpit, pieces, fitter)
            .Build(root.Require<CarController>(), frame);
        // Scaled by mass so that the same change of speed throws the rider of a light or a heavy
        // vehicle: a mass of 300 gives 2100.
        driver.KnockOutForce = KnockOutSpeed * design.Handling.Mass;
        root.Add(driver);
    }

    /// <summary>
    /// Mirrors a point given for the right side: x = 0.3 becomes -0.3 on the left, while y and z
    /// stay.
    /// </summary>
    private static Vector3 OnSide(Vector3 right, float side) => right.WithX(right.X * side);

    /// <summary>A target that rests at the origin of a parent of its own, as the controller expects.</summary>
    private static Transform Target(Transform parent, string name, Vector3 position) =>
        parent.CreateChild(name + "Rest", position).CreateChild(name);

    /// <summary>Makes a bone part of the ragdoll. A bone without a parent is its root.</summary>
    private static void Flesh(Transform bone, Transform? parent, float mass, Vector3 length, float radius, float swing)
    {
        // Body, collider and joint start disabled, so the bone takes no part in the physics until
        // something enables them.
        bone.Add(new RigidBody { Mass = mass, AngularDrag = 2, InertiaTensor = new Vector3(mass * 0.03f), Enabled = false });
        // The bone's origin is its upper joint, so the capsule is centred half a length along it.
        bone.Add(new CapsuleCollider
        {
            Center = length / 2,
            Axis = length,
            Height = length.Length(),
            Radius = radius,
            Enabled = false,
        });
        if (parent is not null)
        {
            // Require needs the parent's body to exist, so a parent must be fleshed before its
            // children. A swing of 70 allows 35 on the other two axes.
            Joint joint = Joint.Ball(parent.Object.Require<RigidBody>(), swing, swing / 2, swing / 2);
            joint.Enabled = false;
            bone.Add(joint);
        }
    }

    private IKDriverController Build(CarController car, SceneObject frame)
    {
        // Sits at the hips, so the positions of its children below are measured from there.
        Transform seat = frame.Transform.CreateChild("Seat", cockpit.Hips);
        Transform[] grips = AddSteering(car, frame);
        // X is dropped here because the left and right shoulder targets add it back, one to each
        // side.
        Transform shoulders = Target(seat, "Shoulders", Back * FigureSolver.ShoulderJoint.WithX(0));
        Transform[] feet = [.. Sides.Select(side =>
            seat.CreateChild("Foot", OnSide(cockpit.Foot, side), new(Rides ? 5 : -35, 0, 0)))];
        // The pegs are separate transforms at the feet's first positions, so they stay put when a
        // foot moves. Subtracting the hips' height places the standing foot 0.15 above the frame's
        // origin: hips at 0.8 give -0.65 from the seat.
        var driver = new IKDriverController
        {
            driverMode = cockpit.Mode,
            DriverShouldersHolder = shoulders,
            DriverBody = Target(seat, "Hips", default),
            LeftShoulder = Target(shoulders, "LeftShoulder", Vector3.Left * FigureSolver.ShoulderJoint.X),
            RightShoulder = Target(shoulders, "RightShoulder", Vector3.Right * FigureSolver.ShoulderJoint.X),
            DriverLookTarget = Target(seat, "Gaze", new(0, 0.4f, 3)),
            MaxShoulderLateralOffset = Rides ? 0.1f : 0.07f,
            MaxShoulderLongitudinalOffset = Rides ? 0.1f : 0.05f,
            MaxShoulderVerticalOffset = 0.05f,
            HipsMaxOffset = 0.09f,
            MaxLookOffset = 1.6f,
            LeftLegEffector = feet[0],
            RightLegEffector = feet[1],
            LeftLeg_RideTarget = seat.CreateChild("LeftPeg", feet[0].LocalPosition),
            RightLeg_RideTarget = seat.CreateChild("RightPeg", feet[1].LocalPosition),
            LeftLeg_TurnTarget = seat.CreateChild("LeftLegOut", new(-0.36f, -0.48f, 0.56f), new(-35, 0, 0)),
            RightLeg_TurnTarget = seat.CreateChild("RightLegOut", new(0.36f, -0.48f, 0.56f), new(-35, 0, 0)),
            RightLeg_StandTarget = seat.CreateChild("RightLegDown", new(0.34f, 0.15f - cockpit.Hips.Y, 0.05f)),
        };
        // Needs the initializer above to have run, since the figure's solver takes its targets
        // from the driver.
        AddFigure(seat, driver, grips, feet);
        AddHands(seat, grips);
        car.FirstPersonPoint = seat.CreateChild("FirstPersonPoint", Rides ? RiderEye : DriverEye);
        return driver;
    }

    /// <summary>Returns the two grips, which turn with the wheel or bars.</summary>
    private Transform[] AddSteering(CarController car, SceneObject frame)
    {
        // The outer object holds the column's tilt and the inner one is left free to turn, so
        // steering turns about the tilted column.
        SceneObject turning = frame.CreateChild("SteeringColumn", cockpit.Pivot, new(cockpit.ColumnPitch, 0, 0))
            .CreateChild("Steering");
        Transform model = fitter.Fit(cockpit.Steering, turning, exposure: 0).Transform;
        // Cancels the column's tilt, so that with the steering straight the model stands as it was
        // modelled; 20 degrees on the column meets -20 here.
        model.LocalEulerAngles = new(-cockpit.ColumnPitch, 0, 0);
        car.SteeringWheel = turning.Transform;
        car.SteeringWheelMaxAngle = cockpit.Lock;
        return [.. Sides.Select(side => model.CreateChild("Grip", OnSide(cockpit.Grip, side)))];
    }

    private void AddFigure(Transform seat, IKDriverController driver, Transform[] grips, Transform[] feet)
    {
        SceneObject figure = seat.Object.CreateChild("Driver");
        var solver = figure.Add(new FigureSolver
        {
            Pelvis = Bone(pieces.Pelvis, figure),
            Chest = Bone(pieces.Chest, figure),
            Head = Bone(pieces.Head, figure),
            HipsTarget = driver.DriverBody!,
            LeftShoulderTarget = driver.LeftShoulder!,
            RightShoulderTarget = driver.RightShoulder!,
            LookTarget = driver.DriverLookTarget!,
            Arms = [.. Sides.Select((side, i) => Arm(figure, grips[i], side))],
            Legs = [.. Sides.Select((side, i) => Leg(figure, feet[i], side))],
        });
        // Poses the bones at once, so the ragdoll's joints below are made between bones already in
        // the riding position.
        solver.Solve();
        if (Rides)
        {
            AddRagdoll(solver);
        }
    }

    private static void AddRagdoll(FigureSolver figure)
    {
        figure.Object.Add(new Ragdoll());
        Flesh(figure.Pelvis, null, 14, Vector3.Up * 0.1f, 0.13f, 0);
        Flesh(figure.Chest, figure.Pelvis, 22, FigureSolver.NeckJoint, 0.13f, 35);
        Flesh(figure.Head, figure.Chest, 5, Vector3.Up * 0.28f, 0.13f, 35);
        // Arms hang from the chest and legs from the pelvis, both fleshed above. With 9 for each
        // of the four limbs, the whole body comes to 14 + 22 + 5 + 36 = 77.
        foreach ((Limb limb, Transform trunk) in figure.Arms.Select(arm => (arm, figure.Chest))
            .Concat(figure.Legs.Select(leg => (leg, figure.Pelvis))))
        {
            Flesh(limb.Upper, trunk, 5, Vector3.Forward * limb.BoneLength, 0.055f, 70);
            Flesh(limb.Lower, limb.Upper, 4, Vector3.Forward * limb.BoneLength, 0.05f, 50);
        }
    }

    private void AddHands(Transform seat, Transform[] grips)
    {
        SceneObject hands = seat.Object.CreateChild("Hands");
        // Hidden from the start; these arms are a second pair that reaches for the same grips as
        // the figure's.
        hands.Active = false;
        hands.Add(new LimbSolver
        {
            Limbs = [.. Sides.Select((side, i) => (Shoulder(side), Arm(hands, grips[i], side)))],
        });

        // Pivot and grip are given from the frame, so the hips are taken off to suit the seat. The
        // shoulder does not hang on the steering, so it stays still while the grip turns. A grip
        // at x = 0.18 puts the shoulders at 0.22 to either side.
        Transform Shoulder(float side) =>
            hands.Transform.CreateChild("Shoulder", cockpit.Pivot - cockpit.Hips + OnSide(cockpit.Grip + ArmRoot, side));
    }

    /// <summary>
    /// The last vector is the way the elbow points: mainly down in a truck, mainly outward for a
    /// rider.
    /// </summary>
    private Limb Arm(SceneObject figure, Transform grip, float side) => new(
        Bone(pieces.UpperArm, figure), Bone(pieces.Forearm, figure), FigurePieces.ArmBone, grip,
        new(side, Rides ? -0.2f : -2, -0.3f));

    private Limb Leg(SceneObject figure, Transform target, float side)
    {
        Transform thigh = Bone(pieces.Thigh, figure), shin = Bone(pieces.Shin, figure);
        // A rider's knees point forward and a truck driver's point up, each turned slightly
        // outward.
        Vector3 knee = Rides ? new(side * 0.4f, 0.3f, 1) : new(side * 0.2f, 1, 0);
        return new Limb(thigh, shin, FigurePieces.LegBone, target, knee) { End = Bone(pieces.Foot, shin.Object) };
    }

    /// <summary>
    /// The fitter keeps the meshes of a piece's first fit, mud included, so the exposure must be
    /// the same each time a piece is fitted; here it depends only on the cockpit.
    /// </summary>
    private Transform Bone(Piece piece, SceneObject parent) => fitter.Fit(piece, parent, exposure: Rides ? 0.35f : 0).Transform;
}
