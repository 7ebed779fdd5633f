namespace Tamberlyn.Engine.Physics.Bodies;

/// <summary>
/// Lets physics move an object, with the colliders at and below it as one compound. Pushes are summed and act in the coming
/// step, so every reader within a step sees the same velocities. Writing the transform moves the body at once.
/// </summary>
public sealed partial class RigidBody : Component
{
    private const float LeastMass = 1e-3f;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 impulse;
    private Vector3 angularImpulse;
    private Vector3 addedSpin;
    private bool pushed;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            field = Math.Max(value, LeastMass);
            massChanged = true;
        }
    } = 1f;

    /// <summary>The share of its speed that the body loses per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 12f;

    public bool UseGravity
    {
        get;
        set
        {
            field = value;
            WakeUp();
        }
    } = true;

    /// <summary>A kinematic body only follows its transform. Becoming one stops the body.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                KindChanged();
            }
        }
    }

    /// <summary>Nothing but its own transform turns the body.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Frames show the body between its last two steps, rather than jumping with each.</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Of the centre of mass, in metres per second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => Overwrite(ref velocity, value);
    }

    /// <summary>The world axis of the spin, times radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Overwrite(ref angularVelocity, value);
    }

    public Vector3 GetPointVelocity(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - WorldCenterOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Push(ref impulse, force * ImpulseFactor(mode));

    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        Push(ref angularImpulse, Vector3.Cross(point - WorldCenterOfMass, force * ImpulseFactor(mode)));
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        Push(ref IgnoresMass(mode) ? ref addedSpin : ref angularImpulse, torque * Duration(mode));

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Rotation * torque, mode);

    /// <summary>A body that has lain still for a while is left out of the steps until something disturbs it.</summary>
    public void WakeUp() => disturbed = true;

    private static bool IgnoresMass(ForceMode mode) => mode is ForceMode.Acceleration or ForceMode.VelocityChange;

    private static float Duration(ForceMode mode) => mode is ForceMode.Force or ForceMode.Acceleration ? Time.Step : 1f;

    private float ImpulseFactor(ForceMode mode) => Duration(mode) * (IgnoresMass(mode) ? Mass : 1f);

    private void Push(ref Vector3 sum, Vector3 amount)
    {
        if (!IsKinematic && Accepts(amount) && amount != Vector3.Zero)
        {
            sum += amount;
            pushed = disturbed = true;
        }
    }

    private void Overwrite(ref Vector3 motion, Vector3 value)
    {
        if (Accepts(value))
        {
            motion = value;
            WakeUp();
        }
    }

    // One value that is not a number would spread to every body that this one touches.
    private bool Accepts(Vector3 value)
    {
        if (!value.Finite)
        {
            Log.Error($"{this} was given the vector {value}");
        }

        return value.Finite;
    }
}
