/*
 * Gives other components short names for a wheel's settings and results. Nearly all lead straight
 * to state shared with SprungWheel, so the next updateWheel works with whatever was written here,
 * and the results are what the last step left. In the air FindGround zeroes the contact forces and
 * damping, but the slips and Velocity keep their values from the last step on the ground.
 */
namespace CustomVP;

// The short names under which other components set up and read a wheel.
public sealed partial class WheelCollider
{
    public RigidBody? rb { get => rigidBody; set => rigidBody = value; }

    public Curve springCurve { get => springcurve; set => springcurve = value; }

    public float spring { get => suspensionSpring; set => suspensionSpring = value; }

    public float damper { get => suspensionDamper; set => suspensionDamper = value; }

    public float length { get => suspensionLength; set => suspensionLength = value; }

    public float mass { get => wheelMass; set => wheelMass = value; }

    public float radius { get => wheelRadius; set => wheelRadius = value; }

    public float forwardFrictionCoefficient { get => currentFwdFrictionCoef; set => currentFwdFrictionCoef = value; }

    public float sideFrictionCoefficient { get => currentSideFrictionCoef; set => currentSideFrictionCoef = value; }

    public float surfaceFrictionCoefficient { get => currentSurfaceFrictionCoef; set => currentSurfaceFrictionCoef = value; }

    public float rollingResistance { get => rollingResistanceCoefficient; set => rollingResistanceCoefficient = value; }

    public float rotationalResistance { get => rotationalResistanceCoefficient; set => rotationalResistanceCoefficient = value; }

    public float motorTorque { get => currentMotorTorque; set => currentMotorTorque = value; }

    public float steeringAngle { get => currentSteeringAngle; set => currentSteeringAngle = value; }

    public WheelSweepType sweepType { get => currentSweepType; set => currentSweepType = value; }

    public int raycastMask { get => currentRaycastMask; set => currentRaycastMask = value; }

    /// <summary>
    /// While true, OnFrame steps the wheel. Leave it off where something else does so, as
    /// WheelComponent does, or the wheel steps twice.
    /// </summary>
    public bool autoUpdateEnabled { get => automaticUpdates; set => automaticUpdates = value; }

    public float externalSpringForce { get => extSpringForce; set => extSpringForce = value; }

    public CustomWheelFrictionCurve forwardFrictionCurve { get => fwdFrictionCurve; set => fwdFrictionCurve = value; }

    public CustomWheelFrictionCurve sidewaysFrictionCurve { get => sideFrictionCurve; set => sideFrictionCurve = value; }

    /// <summary>
    /// Stored unsigned, since SlowSpin needs an amount to take away: -300 is kept as 300, and the
    /// brake works against either direction of spin.
    /// </summary>
    public float brakeTorque { get => currentBrakeTorque; set => currentBrakeTorque = MathF.Abs(value); }

    public bool isGrounded => grounded;

    public float Velocity => vWheel;

    public float angularVelocity => currentAngularVelocity;

    public float linearVelocity => currentAngularVelocity * wheelRadius;

    /// <summary>
    /// The raw travel from the last cast; the spring uses the eased value, which can lag behind
    /// this after a sphere cast.
    /// </summary>
    public float compressionDistance => currentSuspensionCompression;

    public float momentOfInertia => currentMomentOfInertia;

    /// <summary>
    /// The load that the tire grips with, not the push on the body, as it includes the bottom-out
    /// load and extSpringForce. In the air it is extSpringForce alone.
    /// </summary>
    public float springForce => localForce.Y + extSpringForce;

    public float dampForce => fDamp;

    public float longitudinalForce => localForce.Z;

    public float lateralForce => localForce.X;

    public float longitudinalSlip => sLong;

    public float lateralSlip => sLat;

    public Vector3 wheelLocalVelocity => localVelocity;

    public Collider? contactColliderHit => hitCollider;

    public Vector3 contactNormal => hitNormal;

    /// <summary>Called with the ground speed in the step in which the wheel lands.</summary>
    public void setImpactCallback(Action<Vector3>? callback) => onImpactCallback = callback;

    /// <summary>
    /// Runs before the step that OnFrame makes under autoUpdateEnabled; a direct call of
    /// updateWheel skips it.
    /// </summary>
    public void setPreUpdateCallback(Action<WheelCollider>? callback) => preUpdateCallback = callback;

    public void setPostUpdateCallback(Action<WheelCollider>? callback) => postUpdateCallback = callback;
}
