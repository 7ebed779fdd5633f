namespace CustomVP;

/// <summary>
/// One wheel of a vehicle template, at the top of its travel. It holds the designer's settings, owns the physics wheel,
/// and publishes speed, slip and contact once a frame.
/// </summary>
public sealed class WheelComponent : Component
{
    /// <summary>Metres that a wheel travels beyond what its rig asks for.</summary>
    public const float ExtraTravel = 0.2f;

    /// <summary>The protector's radius as a share of the wheel's.</summary>
    internal const float ProtectorScale = 0.9f;

    // Below both of these, in m/s and rpm, slip is noise.
    private const float StandingSpeed = 1f;
    private const float StandingRpm = 5f;

    public Transform? VisualWheel;
    public float wheelRadius = 0.5f;
    public float wheelMass = 1f;
    public WheelSweepType sweepType;
    public float travel = 0.5f;
    public float spring = 1000f;
    public float damper = 1500f;
    public Curve SpringCurve = SprungWheel.DefaultSpringCurve();
    public float forwardFrictionCoefficient = 1f;
    public float sideFrictionCoefficient = 1f;
    public float surfaceFrictionCoefficient = 1f;
    public float f_extSlip, f_extVal, f_asSlip, f_asVal, f_tailVal;
    public float s_extSlip, s_extVal, s_asSlip, s_asVal, s_tailVal;
    public float handlingBias;

    /// <summary>When above 0 it is published in place of the measured <see cref="rpm"/>.</summary>
    public float FakeRPM;

    public float MotorTorque;
    public float Steer;
    public float BrakeTorque;

    private float lastCompression;
    private float lastHitOffset;

    public RigidBody? rigidBody { get; private set; }

    /// <summary>None until the wheel is first shown.</summary>
    public WheelCollider? wheelCollider { get; private set; }

    /// <summary>The bump stop, which hangs under this object's grandparent.</summary>
    public SphereCollider? SpherecastProtector { get; private set; }

    public float rpm { get; private set; }

    public float sLong { get; private set; }

    public float sLat { get; private set; }

    public float CommonSlip => sLong + sLat;

    public float Compression { get; private set; }

    /// <summary>How far the compression changed since the last frame, unsigned.</summary>
    public float deltaCompression { get; private set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Reads <see cref="travel"/>; writing adds <see cref="ExtraTravel"/>.</summary>
    public float suspensionLength
    {
        get => travel;
        set => travel = value + ExtraTravel;
    }

    /// <summary>Hands changed settings to the physics wheel.</summary>
    public void OnValidate()
    {
        if (wheelCollider is not { } wheel)
        {
            return;
        }

        wheel.radius = wheelRadius;
        wheel.mass = wheelMass;
        wheel.length = travel;
        wheel.spring = spring;
        wheel.damper = damper;
        wheel.sweepType = sweepType;
        wheel.springCurve = SpringCurve;
        wheel.bias = handlingBias;
        UpdateFriction();
        SpherecastProtector!.Radius = ProtectorScale * wheelRadius;
    }

    public void UpdateFriction()
    {
        if (wheelCollider is not { } wheel)
        {
            return;
        }

        wheel.forwardFrictionCoefficient = forwardFrictionCoefficient;
        wheel.sideFrictionCoefficient = sideFrictionCoefficient;
        wheel.surfaceFrictionCoefficient = surfaceFrictionCoefficient;
        wheel.forwardFrictionCurve.SetPoints(f_extSlip, f_extVal, f_asSlip, f_asVal, f_tailVal);
        wheel.sidewaysFrictionCurve.SetPoints(s_extSlip, s_extVal, s_asSlip, s_asVal, s_tailVal);
    }

    /// <summary>The wheel's centre; at full droop while there is no physics wheel yet.</summary>
    public Vector3 GetVisualWheelPosition() =>
        Transform.Position - Transform.Up * (travel - (wheelCollider?.correctedSuspensionCompression ?? 0f));

    protected override void OnCreate()
    {
        rigidBody = GetInParents<RigidBody>();
        wheelCollider = Object.Add(new WheelCollider { rb = rigidBody });
        var mount = Transform.Parent?.Parent ?? Transform;
        SpherecastProtector = SprungWheel.AddBumpStop(mount, "SpherecastProtector", ProtectorScale * wheelRadius);
        OnValidate();
    }

    protected override void OnPhysicsStep()
    {
        wheelCollider!.updateWheel();
        Compression = wheelCollider.compressionDistance;
    }

    protected override void OnFrame()
    {
        var wheel = wheelCollider!;
        wheel.steeringAngle = Steer;
        wheel.motorTorque = MotorTorque;
        wheel.brakeTorque = BrakeTorque;
        if (wheel._hitOffsetSmooth != lastHitOffset)
        {
            lastHitOffset = wheel._hitOffsetSmooth;
            SpherecastProtector!.Transform.LocalPosition = Vector3.Up * lastHitOffset;
        }

        if (VisualWheel is not null)
        {
            VisualWheel.Turn(VisualWheel.Right, wheel.perFrameRotation);
            VisualWheel.Position = GetVisualWheelPosition();
        }

        Publish(wheel);
    }

    private void Publish(WheelCollider wheel)
    {
        rpm = FakeRPM > 0f ? FakeRPM : wheel.rpm;
        var standing = (rigidBody?.Velocity.Length() ?? 0f) < StandingSpeed && MathF.Abs(rpm) < StandingRpm;
        sLong = standing ? 0f : wheel.longitudinalSlip;
        sLat = standing ? 0f : wheel.lateralSlip;
        deltaCompression = MathF.Abs(Compression - lastCompression);
        lastCompression = Compression;
        IsGrounded = wheel.isGrounded;
    }
}
