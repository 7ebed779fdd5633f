using Jitter2.Dynamics;
using Tamberlyn.Engine.Physics.Simulation;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Tamberlyn.Engine.Physics.Bodies;

// The body's share of a step: handing its state to the solver and taking it back.
public sealed partial class RigidBody
{
    // Radians and metres per second.
    private const float SleepSpeed = 0.05f;

    private bool disturbed;
    private bool fallsInSubsteps;

    public bool IsSleeping => IsRunning && !IsKinematic && !disturbed && !Native.IsActive;

    internal SolverBody Native { get; private set; } = null!;

    /// <summary>Whether the body takes part in the current step.</summary>
    internal bool Moves { get; private set; }

    internal void BeginStep(Vector3 gravity)
    {
        var kind = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Native.MotionType != kind)
        {
            Native.MotionType = kind;
        }

        var freedom = FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (Native.AllowedMotion != freedom)
        {
            Native.AllowedMotion = freedom;
        }

        HandOverMass();
        disturbed |= misplaced;
        if (misplaced)
        {
            Native.Position = pose.Position + pose.Rotation * CenterOfMass;
            Native.Orientation = pose.Rotation;
        }

        previous = turnedFrom ?? pose;
        turnedFrom = null;
        Moves = !IsKinematic && (disturbed || Native.IsActive);
        if (Moves)
        {
            Accelerate(gravity);
        }

        Native.Data.Velocity = Moves ? velocity : Vector3.Zero;
        Native.Data.AngularVelocity = Moves && !FreezeRotation ? angularVelocity : Vector3.Zero;
        if (Moves && disturbed)
        {
            Native.SetActivationState(true);
        }

        impulse = angularImpulse = addedSpin = Vector3.Zero;
        misplaced = disturbed = pushed = false;
    }

    /// <summary>How far a point of the body is about to move in this step.</summary>
    internal Vector3 TravelAt(Vector3 point) => Moves
        ? (GetPointVelocity(point) + (fallsInSubsteps ? PhysicsWorld.Gravity * Time.Step : Vector3.Zero)) * Time.Step
        : Vector3.Zero;

    internal void BeginSubstep(Vector3 fall)
    {
        if (Moves && fallsInSubsteps && Native.IsActive)
        {
            Native.Data.Velocity = (Vector3)Native.Data.Velocity + fall;
        }
    }

    internal void EndStep()
    {
        if (IsKinematic)
        {
            return;
        }

        velocity = Native.IsActive ? Native.Velocity : Vector3.Zero;
        angularVelocity = Native.IsActive ? Native.AngularVelocity : Vector3.Zero;
        if (Native.IsActive)
        {
            Quaternion rotation = Native.Orientation;
            pose = new Pose((Vector3)Native.Position - rotation * CenterOfMass, rotation);
            showsPose = false;
        }
    }

    protected internal override void OnEnable()
    {
        Native = Simulator.Current.Add(this);
        Native.Damping = (0, 0);
        Native.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        massChanged = true;
        AdoptTransform();
        Object.GetAllInChildren<Collider>().ForEach(static collider => collider.Outdate());
    }

    protected internal override void OnReparented() => Simulator.Current.HierarchyChanged = true;

    protected internal override void OnDisable()
    {
        Colliders.ForEach(static collider => collider.Outdate());
        Simulator.Current.Remove(this);
        Moves = false;
    }

    private void Accelerate(Vector3 gravity)
    {
        // Springs and the weight that they carry must act at the same instant, or a vehicle at rest would report a speed.
        // A body that only rests on contacts is steadier when its weight comes evenly through the substeps.
        fallsInSubsteps = UseGravity && !pushed;
        velocity += impulse / Mass + (UseGravity && pushed ? gravity * Time.Step : Vector3.Zero);
        angularVelocity += addedSpin + pose.Rotation * (pose.Rotation.Inverted * angularImpulse / InertiaTensor);
        velocity *= Maths.Clamp01(1 - Drag * Time.Step);
        angularVelocity = (angularVelocity * Maths.Clamp01(1 - AngularDrag * Time.Step)).LimitLength(MaxAngularVelocity);
    }

    private void KindChanged()
    {
        if (IsKinematic)
        {
            velocity = angularVelocity = Vector3.Zero;
        }

        if (IsRunning)
        {
            AdoptTransform();
            Colliders.ForEach(static collider => collider.Outdate());
        }
    }
}
