/*
 * Builds front suspensions in which a lower and an upper arm carry an upright knuckle at each
 * corner. The public methods each choose a rig type and a Shape, start the rig, add the steering
 * rack, and then fill one wheel per corner. Within a corner the lower arm comes first, because
 * Arms draws on it and returns the knuckle that the brake disc and tie rod need. Spring then hangs
 * the shock between the frame and that same lower arm. The two quads share one generic builder and
 * differ in rig type and disc axes.
 */
using Tamberlyn.Content.Vehicles.Rigs.Parts;
using Tamberlyn.Game.Config.Suspensions;
using Tamberlyn.Game.Rigs;
using Tamberlyn.Game.Rigs.Wishbones;

namespace Tamberlyn.Content.Vehicles.Rigs.Designs;

/// <summary>The front ends whose knuckles stay upright between two parallel A-arms.</summary>
internal static class AArms
{
    public static Suspension TwinArm(RigKit kit)
    {
        const float RigScale = 0.1f;
        kit.OrientRoot(Quaternion.Identity, RigScale);
        var rig = kit.Start(new FordAFrontSuspension());
        // With no drop the lower joint lies at hub height, which is why the lower arm can be aimed
        // straight at the corner's centre below.
        var shape = new Shape(PivotOffset: 0.2f, JointDrop: 0, Height: 0.2f, Spread: 0.2f);
        rig.SteeringRack = kit.Rack(kit.Frame, new(0, 0.08f, 0.3f), shape.PivotOffset, Axes.ZLeft, gearing: 0.36f);
        foreach (Corner corner in kit.Corners())
        {
            FordAFrontWheel wheel = rig.Wheels[corner.Index];
            wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
            wheel.Dummy = kit.Node(kit.Frame, "Dummy", corner.Centre);
            wheel.LowerArmStart = kit.Aimed(kit.Frame, "Lower arm", shape.Pivot(corner), corner.Centre, Vector3.Up);
            // The negated side sign turns the arm's end opposite ways on the left and the right.
            // It takes the root's scale, so the two must change together.
            wheel.LowerArmEnd =
                kit.Mounted(wheel.LowerArmStart, "Arm end", corner.Centre, Axes.ZSideways(-corner.Out), scale: RigScale);
            wheel.KnucklePos = kit.Node(wheel.LowerArmEnd, "Lower joint", corner.Centre);
            (wheel.Knuckle, wheel.UpperArmStart, wheel.UpperArmEnd) = Arms(kit, corner, shape, kit.Frame, wheel.LowerArmStart);
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, Axes.ZSideways(corner.Out));
            (wheel.TieRodStartBone, wheel.TieRodEndBone) = kit.TieRod(rig.SteeringRack, shape.PivotOffset, wheel.Knuckle, corner);
            // The shock foot hangs on the lower arm, so that transform has to be assigned before
            // this call.
            Spring(kit, wheel, corner, shape, wheel.LowerArmStart, kit.Frame);
        }

        return rig;
    }

    public static Suspension SideBySide(RigKit kit)
    {
        const float ArmScale = 0.2f;
        var rig = kit.Start(new UTVFrontSuspension { ATVWheels = true });
        // JointDrop is in the units of the arms' scaled space, so it is multiplied by ArmScale to
        // give the metres that Shape works in.
        var shape = new Shape(PivotOffset: 0.14f, UTVFrontSuspension.JointDrop * ArmScale, Height: 0.19f, Spread: 0.15f);
        // Only the lower arms hang in this scaled space. Racks, knuckles and upper arms are
        // parented to the unscaled frame.
        Transform space = kit.Node(kit.Frame, "Arms", Vector3.Zero, Axes.ZUpYRight, ArmScale);
        rig.SteeringRack = kit.Rack(kit.Frame, new(0, 0.03f, -0.16f), shape.PivotOffset, Axes.ZUpYRight, gearing: 2);
        kit.Differential(kit.Frame, Vector3.Up * 0.02f, new(0, 0.04f, -0.12f), 0.07f);
        foreach (Corner corner in kit.Corners())
        {
            UTVFrontWheel wheel = rig.Wheels[corner.Index];
            Vector3 joint = shape.Joint(corner);
            wheel.WheelColliderHolder = kit.PhysicsWheel(kit.Frame, corner.Centre);
            wheel.LowerArmStart = kit.Aimed(space, "Lower arm", shape.Pivot(corner), joint, Vector3.Up);
            wheel.LowerArmEnd = kit.Mounted(wheel.LowerArmStart, "Lower arm end", joint, Axes.ZSideways(corner.Out));
            wheel.KnucklePosition = wheel.LowerArmEnd.CreateChild("Lower joint");
            (wheel.Knuckle, wheel.UpperArmStart, wheel.UpperArmTarget) = Arms(kit, corner, shape, kit.Frame, wheel.LowerArmStart);
            // The target rides on the knuckle and this end rides on the arm. Both start at the
            // same point with the arm at rest, so the arm meets the knuckle before anything moves.
            wheel.UpperArmEnd =
                kit.Mounted(wheel.UpperArmStart, "Upper arm end", wheel.UpperArmTarget.Position, wheel.UpperArmStart.Rotation);
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, Axes.ZUpYRight);
            wheel.TieRod = kit.TieRod(rig.SteeringRack, shape.PivotOffset, wheel.Knuckle, corner).Outer;
            // One joint belongs to the frame and the other to the knuckle, so the shaft has an end
            // on either side of the suspension's travel.
            kit.HalfShaft(kit.Node(kit.Frame, "Inner joint", corner.FromMiddle(0.07f, 0.02f)),
                kit.Node(wheel.Knuckle, "Outer joint", corner.At(0.36f * kit.Radius)));
            Spring(kit, wheel, corner, shape, wheel.LowerArmStart, kit.Frame);
        }

        return rig;
    }

    public static Suspension DragQuad(RigKit kit) => Quad(kit, new DragATVFrontSuspension(), Axes.ZLeft);

    public static Suspension SportQuad(RigKit kit) => Quad(kit, new YamahaATVFrontSuspension(), Axes.ZUpYRight);

    /// <summary>
    /// Builds both quads. Unlike the other front ends, each corner gets its own side frame at the
    /// lower pivot, and the physics wheel, dummy, arms and perch hang from that instead of from the
    /// vehicle's frame.
    /// </summary>
    private static Suspension Quad<TControls, TWheel>(RigKit kit, ATVFrontRig<TControls, TWheel> rig, Quaternion discAxes)
        where TControls : ATVFrontControls, new()
        where TWheel : ATVFrontWheel, new()
    {
        // Keeps a dummy that copies the knuckle's own offset a little outboard of it, so a hanging arm can never fold inward.
        const float KnuckleOriginInset = 0.015f;
        // These arms hang in unscaled space, so JointDrop is used as it is.
        var shape = new Shape(PivotOffset: 0.06f, ATVFrontWheel.JointDrop, Height: 0.18f, Spread: 0.11f);
        kit.Start(rig).ATVWheels = true;
        rig.SteeringRack = kit.Rack(kit.Frame, new(0, 0.02f, -0.11f), shape.PivotOffset, Axes.ZUpYRight, gearing: 1.3f);
        foreach (Corner corner in kit.Corners())
        {
            TWheel wheel = rig.Wheels[corner.Index];
            Vector3 pivot = shape.Pivot(corner), joint = shape.Joint(corner);
            wheel.Frame = kit.Mounted(kit.Frame, "Side frame", pivot, Axes.ZUpYRight);
            wheel.WheelColliderHolder = kit.PhysicsWheel(wheel.Frame, corner.Centre);
            // Stops 7% short of the lower joint: on an arm 0.5 m long, the dummy is 35 mm inboard
            // of it.
            wheel.Dummy = kit.Node(wheel.Frame, "Dummy", Vector3.Lerp(pivot, joint, 0.93f));
            wheel.LowerArm = kit.Aimed(wheel.Frame, "Lower arm", pivot, joint, Vector3.Forward);
            wheel.KnucklePosition = kit.Node(wheel.LowerArm, "Lower joint", joint);
            (wheel.Knuckle, wheel.UpperArm, wheel.UpperArmTarget) = Arms(kit, corner, shape, wheel.Frame, wheel.LowerArm);
            // Moves the knuckle's mount to 15 mm inboard of the pivot, which drags the knuckle
            // along, so the next line must put the knuckle back on its joint. Its offset from the
            // mount is then the arm's length plus 15 mm. Swapping the two lines would leave the
            // knuckle off its joint.
            wheel.Knuckle.Parent!.Position = pivot - Vector3.Right * corner.Out * KnuckleOriginInset;
            wheel.Knuckle.Position = joint;
            wheel.BrakeDisk = kit.Disc(wheel.Knuckle, corner, discAxes);
            wheel.TieRod = kit.TieRod(rig.SteeringRack, shape.PivotOffset, wheel.Knuckle, corner).Outer;
            wheel.Perch = Spring(kit, wheel, corner, shape, wheel.LowerArm, wheel.Frame);
        }

        return rig;
    }

    /// <summary>
    /// Makes the knuckle, the upper arm and the meshes of both arms from one Shape. The lower arm's
    /// transform must already exist, since its mesh is drawn from there to the knuckle.
    /// </summary>
    private static (Transform Knuckle, Transform UpperPivot, Transform UpperJoint) Arms(
        RigKit kit, Corner corner, Shape shape, Transform frame, Transform lowerArm)
    {
        Vector3 pivot = shape.Pivot(corner), joint = shape.Joint(corner), rise = Vector3.Up * shape.Height;
        // The upper joint sits a fifth of a wheel radius inboard of the lower one, 0.08 m for a
        // radius of 0.4 m. Both arms start equally far from the middle, so the upper arm is the
        // shorter.
        Vector3 top = joint + rise - Vector3.Right * corner.Out * 0.2f * kit.Radius;
        Transform knuckle = kit.Mounted(frame, "Knuckle", joint, Axes.ZUpYRight);
        Transform upperPivot = kit.Aimed(frame, "Upper arm", pivot + rise, top, Vector3.Up);
        // A child of the knuckle and not of the arm, so it moves with the wheel and gives the
        // upper arm a point to follow.
        Transform upperJoint = kit.Node(knuckle, "Upper joint", top);
        kit.Cradle(frame, pivot, pivot + rise, shape.Spread);
        kit.Upright(knuckle, corner).Tube([joint, corner.At(0.3f * kit.Radius, 0.02f), top], 0.028f * kit.Size, 5);
        // The box is the plate under the shock foot. It is placed by the same Seat that Spring
        // uses, so the two stay together when the Shape changes.
        kit.AArm(lowerArm, knuckle, shape.Spread, kit.Accent, 0.023f)
            .Box(shape.Seat(corner), new(0.06f, 0.025f, 1.5f * shape.Spread));
        kit.AArm(upperPivot, upperJoint, shape.Spread, kit.Accent, 0.018f);
        return (knuckle, upperPivot, upperJoint);
    }

    /// <summary>Adds the shock, and returns its perch.</summary>
    private static Transform Spring(RigKit kit, RigWheel wheel, Corner corner, Shape shape, Transform lowerArm, Transform frame)
    {
        Vector3 seat = shape.Seat(corner).WithZ(0.05f * kit.Size);
        // Keeps the shock's top inboard of its foot however wide the rails are. With a seat 0.4 m
        // out and rails at 0.35 m, the choice is between 0.37 and 0.32, and 0.32 wins.
        float offset = MathF.Min(kit.RailOffset + 0.02f, MathF.Abs(seat.X) * 0.8f);
        Transform perch =
            kit.Tower(kit.Mounted(frame, "Perch", corner.FromMiddle(offset, kit.RailHeight + 0.22f * kit.Size), Axes.ZUpYRight));
        kit.Fit(wheel, perch.CreateChild("Shock top"), kit.Node(lowerArm, "Shock foot", seat));
        return perch;
    }

    /// <summary>
    /// Metres: the pivots from the middle, the lower joint under the hub, the upper arm over the lower, each bush from its pivot.
    /// </summary>
    private readonly record struct Shape(float PivotOffset, float JointDrop, float Height, float Spread)
    {
        /// <summary>
        /// Pivot and Joint take the same drop, so the lower arm is level at rest.
        /// </summary>
        public Vector3 Pivot(Corner corner) => corner.FromMiddle(PivotOffset, -JointDrop);

        public Vector3 Joint(Corner corner) => corner.At(0, -JointDrop);

        /// <summary>
        /// Just over halfway out along the lower arm. A pivot at 0.14 m and a joint at 0.64 m put
        /// the seat at 0.14 + 0.56 × 0.5 = 0.42 m from the middle.
        /// </summary>
        public Vector3 Seat(Corner corner) => Vector3.Lerp(Pivot(corner), Joint(corner), 0.56f);
    }
}
