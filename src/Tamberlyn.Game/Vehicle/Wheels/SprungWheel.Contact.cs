namespace CustomVP;

// Finding the ground, and the spring that stands on it.
public abstract partial class SprungWheel
{
    private const float DroopSpeed = 1f;
    private const float StillSpeed = 0.00001f;

    // The compression follows the ground quickly where that is square to the wheel, and slowly up the edge of a step.
    private const float EvenAlignSpeed = 7f;
    private const float SteepAlignSpeed = 1f;
    private const float SteepAngle = 60f;
    private const float AlignResponse = 5f;

    public int currentRaycastMask = Layers.AllBut(Layers.Vehicle);

    /// <summary>Newtons: x across the wheel, y the suspension load, z along the wheel.</summary>
    protected Vector3 localForce;

    private float prevSuspensionCompression;
    private float alignSpeed;
    private BodyWheels? bodyWheels;

    public bool grounded { get; private set; }

    /// <summary>Where the forces act; below the surface on snow.</summary>
    public Vector3 hitPoint { get; private set; }

    /// <summary>The contact point on the surface itself.</summary>
    public Vector3 realHitPoint { get; private set; }

    public Vector3 hitNormal { get; protected set; }

    public Collider? hitCollider { get; private set; }

    public float currentSuspensionCompression { get; private set; }

    /// <summary>The eased compression that the spring and the visible wheel use.</summary>
    public float correctedSuspensionCompression { get; private set; }

    /// <summary>The speed over the ground at the contact: x across, y along the normal, z along the wheel.</summary>
    public Vector3 localVelocity { get; private set; }

    /// <summary>The contact's forward axis; shorter than 1 where the ground leans along the wheel.</summary>
    protected Vector3 wF { get; private set; }

    protected Vector3 wR { get; private set; }

    protected float fDamp { get; private set; }

    /// <summary>Looks for the ground, and lets the wheel droop when there is none.</summary>
    protected bool FindGround(WheelSweepType sweep)
    {
        bodyWheels = rigidBody is { } body ? BodyWheels.Of(body) : null;
        bodyWheels?.Count();

        prevSuspensionCompression = correctedSuspensionCompression;
        grounded = sweep == WheelSweepType.RAY ? CastRay() : CastSphere();
        if (!grounded)
        {
            currentSuspensionCompression = Maths.MoveToward(currentSuspensionCompression, 0f, DroopSpeed * Time.Step);
            correctedSuspensionCompression = currentSuspensionCompression;
            fDamp = 0f;
            localForce = localVelocity = hitNormal = hitPoint = realHitPoint = Vector3.Zero;
            hitCollider = null;
        }

        return grounded;
    }

    protected void MeasureGroundSpeed(Vector3 rollingDirection)
    {
        wF = rollingDirection - hitNormal * Vector3.Dot(hitNormal, rollingDirection);
        wR = Vector3.Cross(hitNormal, wF);
        var velocity = (rigidBody?.GetPointVelocity(hitPoint) ?? Vector3.Zero)
            - (hitCollider?.Body?.GetPointVelocity(hitPoint) ?? Vector3.Zero);
        localVelocity = velocity.Length() <= StillSpeed
            ? Vector3.Zero
            : new Vector3(Vector3.Dot(velocity, wR), Vector3.Dot(velocity, hitNormal), Vector3.Dot(velocity, wF));
    }

    /// <summary>
    /// Spring and damper together, fading to nothing as the normal leans that many degrees from the wheel's up axis.
    /// </summary>
    protected float SpringLoad(Vector3 normal, float fadeAngle = 140f)
    {
        var speed = (correctedSuspensionCompression - prevSuspensionCompression) / Time.Step;
        fDamp = speed * MathF.Min(suspensionDamper, SteadyDamper(normal));
        var tilt = Maths.Clamp01(1f - Vector3.Angle(Transform.Up, normal) / fadeAngle);
        return MathF.Max(0f, tilt * (fDamp + suspensionSpring * springcurve.Evaluate(compressionPercent) * suspensionLength));
    }

    /// <summary>
    /// Newton seconds a metre. The forces act through a whole step, so a firmer damper would throw this wheel's share of the
    /// body back past where it stops, further each step; at this rate the wheels together can at most stop it in one step.
    /// </summary>
    private float SteadyDamper(Vector3 direction)
    {
        if (rigidBody is not { Mass: > 0 } body || bodyWheels is null)
        {
            return float.PositiveInfinity;
        }

        // The give of the body at the contact along the push, in metres a second for each newton second.
        var give = 1f / body.Mass;
        if (!body.FreezeRotation)
        {
            var lever = body.Rotation.Inverted * Vector3.Cross(hitPoint - body.WorldCenterOfMass, direction);
            var inertia = body.InertiaTensor;
            give += lever.X * lever.X / inertia.X + lever.Y * lever.Y / inertia.Y + lever.Z * lever.Z / inertia.Z;
        }

        return 1f / (give * bodyWheels.Wheels * Time.Step);
    }

    /// <summary>The uphill force along one contact axis that offsets the lean of the suspension load.</summary>
    protected Vector3 SlopeHold(Vector3 axis, float load, float grip)
    {
        var downhill = Vector3.Cross(Vector3.Cross(hitNormal, Vector3.Down), hitNormal);
        return axis * (Vector3.Dot(hitNormal, Vector3.Down) * load * Vector3.Dot(axis, downhill) * Maths.Clamp01(grip));
    }

    private bool CastRay()
    {
        var reach = suspensionLength + wheelRadius;
        if (!PhysicsWorld.RayCast(Transform.Position, -Transform.Up, out var hit, reach, currentRaycastMask))
        {
            return false;
        }

        Touch(hit, sink: 0f);
        correctedSuspensionCompression = currentSuspensionCompression;
        return true;
    }

    private bool CastSphere()
    {
        var up = Transform.Up;
        var origin = Transform.Position + up * wheelRadius;
        if (!PhysicsWorld.SphereCast(origin, wheelRadius, -up, out var hit, suspensionLength + wheelRadius, currentRaycastMask))
        {
            return false;
        }

        Touch(hit, _hitOffsetSmooth);
        var wanted = Maths.Lerp(EvenAlignSpeed, SteepAlignSpeed, Vector3.Angle(up, hit.Normal) / SteepAngle);
        alignSpeed = Maths.Lerp(alignSpeed, wanted, AlignResponse * Time.Step);
        correctedSuspensionCompression =
            Maths.MoveToward(correctedSuspensionCompression, currentSuspensionCompression, alignSpeed * Time.Step);
        return true;
    }

    private void Touch(in CastHit hit, float sink)
    {
        realHitPoint = hit.Point;
        hitPoint = hit.Point - Transform.Up * sink;
        hitNormal = hit.Normal;
        hitCollider = hit.Collider;
        currentSuspensionCompression = suspensionLength + wheelRadius - hit.Distance - sink;
    }
}
